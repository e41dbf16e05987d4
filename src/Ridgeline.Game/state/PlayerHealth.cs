using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The player's health is the fill of the HUD image "HealthBar" under "HudPanel"; there is no
/// other copy. These helpers find it also while the HUD is hidden (as it is after death).
/// </summary>
public static class PlayerHealth
{
    public const string HealthBarName = "HealthBar";

    /// <summary>The "HealthBar" image, shown or not; null when the scene has none.</summary>
    public static Image? Bar() =>
        GameStatus.GetCanvasPanel(ScreenList.HUD)?.FindChild(HealthBarName)?.GetComponent<Image>();

    /// <summary>The fill, 0 to 1; 0 when the scene has no health bar.</summary>
    public static float Fill => Bar()?.FillAmount ?? 0f;

    /// <summary>Adds <paramref name="amount"/> (negative to harm); the image keeps the fill within 0 to 1.</summary>
    public static void Change(float amount)
    {
        Image? bar = Bar();
        if (bar != null) bar.FillAmount += amount;
    }

    /// <summary>
    /// Harm of <paramref name="amount"/> from a shooter standing at <paramref name="from"/>, shown as
    /// a mark at the screen's edge toward him. Nothing is taken while the fight holds between
    /// waves; returns whether the harm was done.
    /// </summary>
    public static bool Hurt(float amount, Vector3 from)
    {
        if (Ceasefire.Holds) return false;
        Change(-amount);
        DamageMarks.Report(from);
        return true;
    }

    public static void Set(float fill)
    {
        Image? bar = Bar();
        if (bar != null) bar.FillAmount = fill;
    }
}
