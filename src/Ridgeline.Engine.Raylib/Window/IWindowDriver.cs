namespace Ridgeline.Engine.Raylib;

/// <summary>
/// Takes over how <see cref="WindowHost"/> advances its world and what it draws on top, for a
/// replay that runs recorded frames at its own speed under a bar of its own.
/// </summary>
public interface IWindowDriver
{
    /// <summary>Called once the window is open, before the first frame.</summary>
    void Open(Log log);

    /// <summary>Advances the world for <paramref name="realStep"/> seconds of the window's time (any number of frames, or none).</summary>
    void Advance(Runtime runtime, float realStep);

    /// <summary>Draws over the scene and its UI.</summary>
    void Draw(int width, int height);

    /// <summary>True when the window should close.</summary>
    bool Done { get; }

    /// <summary>Called before the window closes.</summary>
    void Close();
}
