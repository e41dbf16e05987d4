using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Whether the player is alive; the death check when the health runs out and the return to life at a game's start.</summary>
public static class PlayerStatus
{
    public static bool IsPlayerAlive { get => GameRecord.Current.IsPlayerAlive; set => GameRecord.Current.IsPlayerAlive = value; }

    /// <summary>Raised when the death check marks the player dead.</summary>
    public const string PlayerDeadEvent = "player-dead";

    /// <summary>
    /// With an empty health bar: the player dies, the HUD, scope and dot hide, the death notice
    /// shows, the gun in hand stops and the bar reads 0. Above 0 nothing happens. Repeating it
    /// after death changes nothing more.
    /// </summary>
    public static void CheckDie()
    {
        if (PlayerHealth.Fill > 0f) return;
        if (GameOptions.Undying && IsPlayerAlive)
        {
            PlayerHealth.Set(1f);
            return;
        }
        if (IsPlayerAlive) Runtime.Current.Events.Raise(PlayerDeadEvent);
        IsPlayerAlive = false;
        GameStatus.GetCanvasPanel(ScreenList.HUD)?.SetActive(false);
        GameStatus.GetCanvasPanel("Scope")?.SetActive(false);
        GameStatus.GetCanvasPanel("Dot")?.SetActive(false);
        GameStatus.GetCanvasPanel("DiedText")?.SetActive(true);
        Handler()?.PlayerActive(false);
        PlayerHealth.Set(0f);
    }

    /// <summary>Back to life at full health with the rifle in hand, out of cover, the dot shown and the death notice hidden.</summary>
    public static void Reset()
    {
        IsPlayerAlive = true;
        GameStatus.GetCanvasPanel("Scope")?.SetActive(false);
        GameStatus.GetCanvasPanel("Dot")?.SetActive(true);
        GameStatus.GetCanvasPanel("DiedText")?.SetActive(false);
        Player.Hiding = false;
        Handler()?.PlayerActive(true);
        PlayerHealth.Set(1f);
        GameStatus.CurrentGun = Constant.SNIPER;
    }

    private static GunHanddle? Handler() => HierarchyList.GetPlayer()?.GetComponent<GunHanddle>();
}
