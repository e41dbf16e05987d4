using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>One of the eight red marks at the screen's edge that show where a hit came from.</summary>
public sealed class DamageMark : FadingMark
{
    public static readonly Color MarkColor = Palette.Signal.WithAlpha(0.9f);

    public DamageMark()
    {
        Hold = 0.5f;
        Fade = 0.8f;
    }

    public void Show() => Flash(MarkColor);
}
