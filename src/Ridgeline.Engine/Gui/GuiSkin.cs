namespace Ridgeline.Engine;

/// <summary>
/// A set of immediate-mode styles: the basic ones that <see cref="Gui.Label(Rect, string?, GuiStyle?)"/>,
/// <see cref="Gui.Box(Rect, string?, GuiStyle?)"/> and <see cref="Gui.Button(Rect, string?, GuiStyle?)"/> use when given
/// no style, and custom styles that game code picks by index.
/// </summary>
public sealed class GuiSkin
{
    private GuiStyle[] _custom = Array.Empty<GuiStyle>();

    /// <summary>A skin called <paramref name="name"/> with the default label, box and button styles.</summary>
    public GuiSkin(string name = "")
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
    }

    /// <summary>The skin's name.</summary>
    public string Name { get; set; }

    /// <summary>The style labels use when none is given.</summary>
    public GuiStyle Label { get; set; } = new("label");

    /// <summary>The style boxes use when none is given.</summary>
    public GuiStyle Box { get; set; } = new("box")
    {
        Alignment = TextAlignment.UpperCenter,
        Padding = GuiPadding.All(4f),
        Normal = { BackgroundColor = new Color(0f, 0f, 0f, 0.6f) },
    };

    /// <summary>The style buttons use when none is given.</summary>
    public GuiStyle Button { get; set; } = new("button")
    {
        Alignment = TextAlignment.MiddleCenter,
        Padding = GuiPadding.All(4f),
        Normal = { BackgroundColor = new Color(0.25f, 0.25f, 0.25f, 0.9f) },
        Hover = { BackgroundColor = new Color(0.35f, 0.35f, 0.35f, 0.9f) },
        Active = { BackgroundColor = new Color(0.15f, 0.15f, 0.15f, 0.9f) },
    };

    /// <summary>Styles picked by index (<c>skin.CustomStyles[2]</c>); content supplies as many as the game uses.</summary>
    public GuiStyle[] CustomStyles
    {
        get => _custom;
        set
        {
            ArgumentNullException.ThrowIfNull(value, nameof(CustomStyles));
            for (int i = 0; i < value.Length; i++)
                if (value[i] == null) throw new ArgumentException($"Custom style {i} is missing.", nameof(CustomStyles));
            _custom = value;
        }
    }

    /// <summary>A skin with the basic styles and <paramref name="customCount"/> plain custom styles named "custom0"... to fill in.</summary>
    public static GuiSkin WithCustomStyles(int customCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(customCount);
        var styles = new GuiStyle[customCount];
        for (int i = 0; i < customCount; i++) styles[i] = new GuiStyle("custom" + i);
        return new GuiSkin { CustomStyles = styles };
    }
}
