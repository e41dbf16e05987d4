using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Autoplay;

/// <summary>
/// The bot under the classic run's drawn HUD: it fights as in the waves, but fires through the
/// drawn fire button, resumes from the drawn pause, restarts after a lost run and, once the run
/// is won, leaves the result standing. It finds every control where the HUD last drew it.
/// </summary>
internal sealed class BotClassic
{
    public const string ResumeCaption = "RESUME", RestartCaption = "RESTART";

    /// <summary>The kit round's speed until one has been fired, in metres a second.</summary>
    public const float KitRoundSpeed = 600f;

    private readonly Runtime _runtime;
    private readonly BotHand _hand;
    private readonly BotCombat _combat;
    private readonly Func<bool> _fire;
    private GameGUI? _gui;

    public BotClassic(Runtime runtime, BotHand hand, BotCombat combat)
    {
        _runtime = runtime;
        _hand = hand;
        _combat = combat;
        _fire = TapFire;
    }

    /// <summary>True where the player carries the drawn HUD, and this half plays instead of the wave fighter.</summary>
    public bool Applies => (_gui = HierarchyList.GetPlayer()?.GetComponent<GameGUI>()) != null;

    /// <summary>One frame under the drawn HUD; call after <see cref="Applies"/> said true.</summary>
    public void Step()
    {
        if (Hit_Body.showGameEnd)
        {
            _hand.Release();
            return;
        }
        if (GameGUI.isPause) TapCaption(ResumeCaption);
        else if (GameGUI.isGameOver) TapCaption(RestartCaption);
        else _combat.Step(_fire, cover: false, KitBullet.Newest is { Strikes: true } round ? round.Speed : KitRoundSpeed);
    }

    // The overlays' buttons carry their captions as labels drawn over them, in the same rectangle.
    private void TapCaption(string caption)
    {
        GuiContext gui = _runtime.ImmediateGui;
        foreach (GuiCommand command in gui.Commands)
        {
            if (command.Kind != GuiCommandKind.Label || command.Text != caption) continue;
            _hand.TapAlone(gui.GuiToScreenRect(command.Rect).Center, guiFinger: true);
            return;
        }
    }

    // The fire area answers the last touch on it, so the aim comes off before the tap.
    private bool TapFire() => FirePoint() is { } point && _hand.TapAlone(point, guiFinger: false);

    // Where the drawn fire button and the area that answers touches overlap; the area alone if
    // the button is not drawn there.
    private Vector2? FirePoint()
    {
        if (_gui == null) return null;
        GuiContext gui = _runtime.ImmediateGui;
        Rect area = _gui.rectFire;
        foreach (GuiCommand command in gui.Commands)
        {
            if (command.Kind != GuiCommandKind.Texture || (command.Image != _gui.texFire && command.Image != _gui.texFireFocus)) continue;
            Rect drawn = gui.GuiToScreenRect(command.Rect);
            if (!drawn.Overlaps(area)) break;
            var min = Vector2.Max(drawn.Min, area.Min);
            var max = Vector2.Min(drawn.Max, area.Max);
            return (min + max) / 2f;
        }
        return area.Center;
    }
}
