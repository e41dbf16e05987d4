namespace Ridgeline.Engine;

/// <summary>What a control shows: a text, an image (a texture resource path), or both.</summary>
public readonly record struct GuiContent(string? Text, string? Image = null)
{
    /// <summary>Content that is only an image.</summary>
    public static GuiContent FromImage(string texturePath) => new(null, texturePath ?? throw new ArgumentNullException(nameof(texturePath)));
}
