namespace Ridgeline.Engine;

/// <summary>
/// The ears of the world, usually on the main camera: spatial sources are heard from its
/// position, panned by its right direction. With several enabled, the one enabled last hears.
/// </summary>
public sealed class AudioListener : Behaviour
{
    /// <inheritdoc/>
    protected internal override void OnEnable() => Runtime.Audio.AddListener(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Runtime.Audio.RemoveListener(this);
}
