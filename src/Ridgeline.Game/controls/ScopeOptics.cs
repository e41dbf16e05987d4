namespace Ridgeline.Game;

/// <summary>The arithmetic of a scope's steps, shared by every scoped rig.</summary>
public static class ScopeOptics
{
    /// <summary>The magnification of a <paramref name="stepFieldOfView"/>-degree view against a <paramref name="normalFieldOfView"/>-degree one.</summary>
    public static float Power(float normalFieldOfView, float stepFieldOfView) =>
        MathF.Tan(normalFieldOfView * 0.5f * MathF.PI / 180f) / MathF.Tan(stepFieldOfView * 0.5f * MathF.PI / 180f);

    /// <summary>
    /// The look sensitivity at a step: the widest step's, scaled by the step's view against the
    /// widest one's, so a drag moves the reticle over the same share of the view at every step.
    /// Otherwise the least drag a mouse can make swings a deep step by more than a man's width.
    /// </summary>
    public static float Sensitivity(float widestSensitivity, float stepFieldOfView, float widestFieldOfView) =>
        widestSensitivity * stepFieldOfView / widestFieldOfView;

    private static readonly string[] PowerTexts = BuildPowerTexts();

    /// <summary>The reticle's mark for a magnification: the whole power it reaches ("4x"), at least "1x".</summary>
    public static string PowerText(float power)
    {
        int whole = Math.Clamp((int)MathF.Floor(power + 0.001f), 1, PowerTexts.Length - 1);
        return PowerTexts[whole];
    }

    private static string[] BuildPowerTexts()
    {
        var texts = new string[41];
        for (int i = 0; i < texts.Length; i++) texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "x";
        return texts;
    }
}
