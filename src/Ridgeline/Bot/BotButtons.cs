using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Autoplay;

/// <summary>Taps buttons by their screen rectangles, as a finger would: only a shown, interactable button that is on top where it is tapped.</summary>
internal sealed class BotButtons
{
    private readonly Runtime _runtime;
    private readonly BotHand _hand;

    public BotButtons(Runtime runtime, BotHand hand)
    {
        _runtime = runtime;
        _hand = hand;
    }

    /// <summary>The shown, interactable button on the object called <paramref name="name"/>, or null.</summary>
    public Button? Shown(string name) =>
        _runtime.Find(name)?.GetComponent<Button>() is { IsActiveAndEnabled: true, Interactable: true } button ? button : null;

    /// <summary>Taps the button called <paramref name="name"/> where nothing covers it; false when it is not there, is covered, or the finger is busy.</summary>
    public bool Tap(string name) => _hand.CanTap && Spot(name, out Vector2 point) && _hand.Tap(point);

    /// <summary>Where the shown button called <paramref name="name"/> can be tapped, on top of whatever else is there; false when nowhere.</summary>
    public bool Spot(string name, out Vector2 point)
    {
        point = default;
        Button? button = Shown(name);
        if (button == null) return false;
        Rect rect = button.RectTransform.ScreenRect;
        // The middle first, then the corners' inner points: a banner or a notice may cover part of it.
        for (int i = 0; i < Spots.Length; i++)
        {
            point = new Vector2(rect.X + rect.Width * Spots[i].X, rect.Y + rect.Height * Spots[i].Y);
            if (_runtime.Ui.HitTest(point)?.Control == button) return true;
        }
        return false;
    }

    /// <summary>Taps the first of <paramref name="names"/> that can be tapped.</summary>
    public bool TapFirst(params string[] names)
    {
        foreach (string name in names)
            if (Tap(name)) return true;
        return false;
    }

    private static readonly Vector2[] Spots =
    {
        new(0.5f, 0.5f), new(0.25f, 0.25f), new(0.75f, 0.25f), new(0.25f, 0.75f), new(0.75f, 0.75f),
    };
}
