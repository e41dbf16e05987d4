namespace Ridgeline.Game;

/// <summary>Sprite paths of the button textures.</summary>
public static class TextureList
{
    public const string TEXTURE_PATH = "Texture/";
    public const string BUTTON_OFF = "ButtonOff";
    public const string BUTTON_ON = "ButtonOn";

    public static string GetPath(string name) => TEXTURE_PATH + (name ?? throw new ArgumentNullException(nameof(name)));

    /// <summary>The sprite for an image: our sprites are addressed by their resource path.</summary>
    public static string GetTexture(string name) => GetPath(name);
}
