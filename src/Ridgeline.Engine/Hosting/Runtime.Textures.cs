namespace Ridgeline.Engine;

public sealed partial class Runtime
{
    private TextureLibrary? _textures;

    /// <summary>Textures and sprites by resource path.</summary>
    public TextureLibrary Textures => _textures ??= new TextureLibrary();
}
