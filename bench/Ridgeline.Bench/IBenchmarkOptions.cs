namespace Ridgeline.Bench;

/// <summary>
/// A benchmark that takes options after the names on the command line ("frame-alloc --minutes 30"):
/// each option is a "--name value" pair, given to every chosen benchmark that takes options.
/// </summary>
public interface IBenchmarkOptions
{
    /// <summary>Takes the options it knows; throws <see cref="ArgumentException"/> for a value it cannot use.</summary>
    void Configure(IReadOnlyDictionary<string, string> options);
}
