namespace Ridgeline.Engine;

public sealed partial class Runtime
{
    private AudioLibrary? _audioClips;

    /// <summary>Sound clips by name, registered by content.</summary>
    public AudioLibrary AudioClips => _audioClips ??= new AudioLibrary();
}
