namespace Ridgeline.Bench;

/// <summary>One benchmark: runs its measurement and prints its figures. Found by reflection.</summary>
public interface IBenchmark
{
    /// <summary>Short name used to pick it on the command line ("engine-frame", "raycast", ...).</summary>
    string Name { get; }

    /// <summary>Runs the measurement and writes its figures as lines to <paramref name="output"/>.</summary>
    void Run(TextWriter output);
}
