using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The range's score board: the rounds left and the targets down on the HUD, and once every target
/// is down (and the bullet camera has landed) the result screen and the "game-completed" event.
/// </summary>
public sealed class RangeBoard : Behaviour
{
    public const string ClearedEvent = WaveFinish.GameCompletedEvent;

    /// <summary>Seconds between the last target falling and the result screen, so the fall is seen.</summary>
    public const float ResultDelay = 1.5f;

    public List<Collider> targets = new();
    public SniperScript? rifle;
    public Text? rounds, stars;

    private int _shownRounds = -1, _shownDown = -1;
    private bool _cleared;

    /// <summary>How many targets have been struck.</summary>
    public int Down
    {
        get
        {
            int down = 0;
            foreach (Collider target in targets)
                if (!target.Enabled) down++;
            return down;
        }
    }

    protected override void OnUpdate()
    {
        if (rounds != null && SniperScript.sniperBullets != _shownRounds)
        {
            _shownRounds = SniperScript.sniperBullets;
            rounds.Value = _shownRounds.ToString(CultureInfo.InvariantCulture);
        }
        int down = Down;
        if (stars != null && down != _shownDown)
        {
            _shownDown = down;
            stars.Value = down.ToString(CultureInfo.InvariantCulture) + " / " + targets.Count.ToString(CultureInfo.InvariantCulture);
        }
        if (!_cleared && targets.Count > 0 && down == targets.Count && !(rifle?.checkDistance ?? false))
        {
            _cleared = true;
            Invoke(nameof(ShowResult), ResultDelay);
        }
    }

    private void ShowResult()
    {
        GameStatus.SetCanvasScreen(ScreenList.GAME_COMPLETED);
        Runtime.Events.Raise(ClearedEvent);
    }
}
