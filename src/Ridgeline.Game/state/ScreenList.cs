namespace Ridgeline.Game;

/// <summary>Names of the canvas panels, one per screen.</summary>
public static class ScreenList
{
    public const string MAIN_MENU = "MainMenuPanel";
    public const string EXIT = "ExitPanel";
    public const string SETTING = "SettingPanel";
    public const string GRAPHICS = "GraphicsPanel";
    public const string SELECT_MAP = "SelectMapPanel";
    public const string PURCHASE_MAP = "PurchaseMapPanel";
    public const string SELECT_WEAPON = "SelectWeaponPanel";
    public const string LOADING = "LoadingPanel";
    public const string SELECT_WAVE = "SelectWavePanel";

    /// <summary>The controls on every device, with the keys to rebind; reached from the settings.</summary>
    public const string CONTROLS = "ControlsPanel";

    /// <summary>The gamepad stick's aim settings; reached from the controls.</summary>
    public const string STICK = "StickPanel";

    /// <summary>Not a panel: the current screen while a game is played.</summary>
    public const string GAMEPLAY = "GamePlay";

    public const string HUD = "HudPanel";
    public const string PAUSED = "PausedPanel";
    public const string GAME_OVER = "GameOverPanel";
    public const string GAME_COMPLETED = "GameCompletedPanel";

    /// <summary>The scope overlay over the view while the scope is up.</summary>
    public const string SCOPE = "Scope";

    /// <summary>The wave scene's screen between waves, over its wave selection.</summary>
    public const string WAVE_COMPLETE = "WaveCompletePanel";
}
