namespace Ridgeline.Engine;

public sealed partial class Runtime
{
    private Audio? _audio;

    /// <summary>Sound: the device (a silent one until a host installs another), master volume, listener pause, sounds at a point.</summary>
    public Audio Audio => _audio ??= new Audio(this);

    partial void AdvanceAudio(float unscaledDelta) => _audio?.Advance(unscaledDelta);
}
