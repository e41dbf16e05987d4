namespace Ridgeline.Game;

/// <summary>The HUD counters the weapons write, by their paths under "HudPanel".</summary>
public static class WeaponHud
{
    public const string Coins = "CurrencyTextHolder/CurrencyText";
    public const string Points = "ScoreTextHolder/ScoreText";
    public const string Ammo = "BulletTextHolder/Text";

    /// <summary>Writes <paramref name="value"/> into the text at <paramref name="path"/>, shown or not; nothing when the HUD lacks it.</summary>
    public static void Set(string path, string value)
    {
        if (GameStatus.GetCanvasPanel(ScreenList.HUD)?.FindChild(path)?.GetComponent<Engine.Text>() is { } text) text.Value = value;
    }

    public static void Set(string path, int value) => Set(path, Engine.NumberTexts.Plain[value]);
}
