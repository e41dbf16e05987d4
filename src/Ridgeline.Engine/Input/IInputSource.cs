namespace Ridgeline.Engine;

/// <summary>Feeds the input of one frame: scripted in tests, mouse and keyboard in the window.</summary>
public interface IInputSource
{
    /// <summary>Fills <paramref name="state"/>, which still holds the previous frame's values.</summary>
    void Poll(InputState state);
}
