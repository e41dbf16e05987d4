namespace Ridgeline.Engine;

/// <summary>
/// The immediate GUI for <see cref="Behaviour.OnGui"/>: each call draws one control of this
/// refresh into the draw list of <see cref="Runtime.Current"/>'s <see cref="GuiContext"/>
/// (the world whose frame is running). See <see cref="GuiContext"/> for the coordinates (origin
/// at the top-left) and how buttons react. Calling it outside a GUI refresh throws.
/// </summary>
public static class Gui
{
    private static GuiContext Context => Runtime.Current.ImmediateGui;

    /// <summary>The skin for controls given no style; null restores the default. Reset every refresh.</summary>
    public static GuiSkin Skin { get => Context.Skin; set => Context.Skin = value; }

    /// <summary>Tints everything drawn after it is set. Reset every refresh.</summary>
    public static Color Color { get => Context.Color; set => Context.Color = value; }

    /// <summary>Tints texts and content images. Reset every refresh.</summary>
    public static Color ContentColor { get => Context.ContentColor; set => Context.ContentColor = value; }

    /// <summary>Tints backgrounds. Reset every refresh.</summary>
    public static Color BackgroundColor { get => Context.BackgroundColor; set => Context.BackgroundColor = value; }

    /// <summary>While false, buttons never fire and controls are drawn dimmed. Reset every refresh.</summary>
    public static bool Enabled { get => Context.Enabled; set => Context.Enabled = value; }

    /// <summary>The screen width in pixels.</summary>
    public static int ScreenWidth => Context.ScreenWidth;

    /// <summary>The screen height in pixels.</summary>
    public static int ScreenHeight => Context.ScreenHeight;

    /// <summary>A text label in <paramref name="rect"/> (screen pixels).</summary>
    public static void Label(Rect rect, string? text, GuiStyle? style = null) => Context.Label(rect, text, style);

    /// <summary>A label with text and or an image in <paramref name="rect"/>.</summary>
    public static void Label(Rect rect, GuiContent content, GuiStyle? style = null) => Context.Label(rect, content, style);

    /// <summary>A box with its style's background and <paramref name="text"/> in <paramref name="rect"/>.</summary>
    public static void Box(Rect rect, string? text, GuiStyle? style = null) => Context.Box(rect, text, style);

    /// <summary>A box with text and or an image in <paramref name="rect"/>.</summary>
    public static void Box(Rect rect, GuiContent content, GuiStyle? style = null) => Context.Box(rect, content, style);

    /// <summary>True on the frame a finger-0 touch that began inside <paramref name="rect"/> ends inside it.</summary>
    public static bool Button(Rect rect, string? text, GuiStyle? style = null) => Context.Button(rect, text, style);

    /// <summary>A button showing an image and/or text; true as for the text button.</summary>
    public static bool Button(Rect rect, GuiContent content, GuiStyle? style = null) => Context.Button(rect, content, style);

    /// <summary>The texture at <paramref name="texturePath"/> drawn into <paramref name="rect"/>, scaled as <paramref name="scaleMode"/> says.</summary>
    public static void DrawTexture(Rect rect, string texturePath, GuiScaleMode scaleMode = GuiScaleMode.StretchToFill, bool alphaBlend = true) =>
        Context.DrawTexture(rect, texturePath, scaleMode, alphaBlend);
}
