using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The gamepad's button names on the HUD's controls ("RT" on the fire control, "START" on the
/// pause), shown while the gamepad is the device in use and hidden again once the mouse or the
/// keyboard is. Each name sits on a small plate inside its control's bottom edge.
/// </summary>
public sealed class GamepadGlyphs : Behaviour
{
    public const string GlyphName = "PadGlyph";

    private readonly List<SceneObject> _glyphs = new();
    private bool _shown;

    /// <summary>Puts the name of <paramref name="action"/>'s gamepad button on <paramref name="control"/>.</summary>
    public void Add(SceneObject control, ControlAction action)
    {
        ArgumentNullException.ThrowIfNull(control);
        string name = ControlTable.Of(action).ButtonName;
        Vector2 size = RectTransform.Of(control).SizeDelta;
        var plateSize = new Vector2(MathF.Min(size.X - 8f, 14f + 14f * name.Length), 26f);
        SceneObject glyph = UiKit.Node(Runtime, GlyphName, control, new Vector2(0f, -size.Y / 2f + plateSize.Y / 2f + 4f), plateSize);
        glyph.AddComponent(new Image { Color = UiKit.Amber.WithAlpha(0.92f), CornerRadius = 8f, RaycastTarget = false });
        UiKit.Label(Runtime, "Text", glyph, Vector2.Zero, plateSize, name, 18, UiKit.Ink, bold: true);
        glyph.SetActive(false);
        _glyphs.Add(glyph);
    }

    protected override void OnUpdate()
    {
        bool shown = Runtime.Input.LastDevice == InputDevice.Gamepad;
        if (shown == _shown) return;
        _shown = shown;
        foreach (SceneObject glyph in _glyphs) glyph.SetActive(shown);
    }
}
