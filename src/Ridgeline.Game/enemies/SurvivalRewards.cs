using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>What destroying a tank or a drone pays in the survival mode.</summary>
public static class SurvivalRewards
{
    public const string DropPoints = "HealthPositions";
    public const float DropBelowHealth = 0.9f;

    /// <summary>
    /// One more kill: the 20th and the 31st bring the generator's next enemy kind, every 8th gives 20 machine-gun cartridges and 3 rockets (up to the caps),
    /// every 12th drops a health pack at one of the six drop points when health is below 0.9;
    /// then <paramref name="points"/> are stored and both HUD counters show the new values.
    /// </summary>
    public static void PayKill(Runtime runtime, int points)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        GameStatus.Killed = Saturating.Add(GameStatus.Killed, 1);
        int killed = GameStatus.Killed;
        if (killed is Constant.WEAPON_DISPLAY_KILL or Constant.DRONE_DISPLAY_KILL) EnemyGenerator.onceCalled = true;
        if (killed % Constant.PER_KILL == 0)
        {
            Variable.AddMachineGunAmmo(Variable.RewardCartridges);
            Variable.AddBazookAmmo(Variable.RewardRockets);
            SetHudText("BulletTextHolder/Text", Variable.GetCurrentAmmo());
        }
        if (killed % Constant.PER_KILL_HEALTH == 0 && PlayerHealth.Fill < DropBelowHealth) DropHealthPack(runtime);
        StoredSettings s = runtime.Settings;
        s.AddInt(DataList.CURRENT_POINTS, points);
        s.Save();
        ShowCounters(s);
    }

    /// <summary>Puts a health pack, unrotated, at "HealthPositions" / "Position1" to "Position6", chosen at random; nothing without the drop points.</summary>
    public static SceneObject? DropHealthPack(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        int n = runtime.Random.Int(1, 6);
        SceneObject? point = runtime.Find(DropPoints)?.FindChild(EnemyGenerator.PositionNames[n]);
        if (point == null || !runtime.Templates.TryLoad(TemplatePaths.HealthPack, out Template? pack)) return null;
        return runtime.Instantiate(pack, point.Transform.Position, Quaternion.Identity);
    }

    /// <summary>The HUD's coin counter shows "CurrentScore" and its points counter "CurrentPoints".</summary>
    public static void ShowCounters(StoredSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        SetHudText("CurrencyTextHolder/CurrencyText", NumberTexts.Plain[settings.GetInt(DataList.CURRENT_SCORE)]);
        SetHudText("ScoreTextHolder/ScoreText", NumberTexts.Plain[settings.GetInt(DataList.CURRENT_POINTS)]);
    }

    private static void SetHudText(string path, string value)
    {
        if (GameStatus.GetCanvasPanel(ScreenList.HUD)?.FindChild(path)?.GetComponent<Text>() is { } text) text.Value = value;
    }
}
