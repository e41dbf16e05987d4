using System.Collections;
using Ridgeline.Engine;

namespace Ridgeline.Game;

public sealed partial class Hit_Body
{

    /// <summary>Kills of wave 1 to 6 ("levelNumber") from which every soldier left dies at its next body hit, watched by the final-kill camera.</summary>
    private static readonly int[] FinalKillAt = { int.MaxValue, 2, 4, 4, 5, 3, 3 };

    // The score before a kill's 5 is added, per wave, at which the kill shows the wave's banner.
    private static readonly (int Score, int Wave, string Banner)[] Banners =
    {
        (10, 1, "NewWave"), (35, 2, "NewWave"), (60, 3, "NewWave"), (90, 4, "NewWave"), (110, 5, "NewWave"), (145, 6, "FinalWave"),
    };

    private static readonly (int Bonus, int Wave, int Add)[] BonusRules = { (0, 2, 5), (5, 3, 8), (13, 4, 10), (23, 5, 15), (38, 6, 18), (56, 7, 20) };

    protected override void OnUpdate()
    {
        if (Runtime.Scenes.ActiveSceneIndex != SceneList.WaveModeIndex) return;
        StoredSettings s = Runtime.Settings;
        int wave = s.GetInt(DataList.LEVEL_NUMBER);
        if (wave < 1 || wave > 6 || s.GetInt(DataList.ENEMIES_KILLED) < FinalKillAt[wave]) return;
        if (actionCamera is { ActiveSelf: false }) actionCamera.SetActive(true);
        if (gotHits == 0) gotHits = 1;
    }

    /// <summary>
    /// Scores a kill: the wave's banner when the kill is the one it waits for, then one second
    /// later the award (<see cref="Award"/>). A timed call rather than a routine, so a kill makes
    /// no garbage; like a routine, it ends when the soldier leaves the field (see OnDisable).
    /// </summary>
    public void WaitnIncrementScore()
    {
        StoredSettings s = Runtime.Settings;
        int score = s.GetInt(DataList.CURRENT_SCORE), wave = s.GetInt(DataList.WAVE_POINTS);
        foreach ((int atScore, int atWave, string banner) in Banners)
        {
            if (score != atScore || wave != atWave) continue;
            Log.Debug($"In increment wave {wave}");
            GameStatus.GetCanvasPanel(banner)?.SetActive(true);
        }
        Invoke(nameof(Award), 1f);
    }

    /// <summary>The kill counted, 5 coins and 10 points stored and shown, and the soldier put away.</summary>
    public void Award()
    {
        // Awards land at most one a frame: the drawn HUD's rows look for each score exactly, and
        // two kills a frame apart whose seconds run out in one long frame would carry the score
        // over a row and stall the run with nobody left to shoot. A call made now waits for the next frame.
        GameRecord record = GameRecord.Current;
        if (record.LastAwardFrame == Time.FrameCount)
        {
            Invoke(nameof(Award), 0f);
            return;
        }
        record.LastAwardFrame = Time.FrameCount;
        StoredSettings s = Runtime.Settings;
        GameStatus.Killed = Saturating.Add(GameStatus.Killed, 1);
        s.AddInt(DataList.CURRENT_SCORE, 5);
        s.AddInt(DataList.CURRENT_POINTS, 10);
        s.Save();
        SetHudText("CurrencyTextHolder/CurrencyText", s.GetInt(DataList.CURRENT_SCORE));
        SetHudText("ScoreTextHolder/ScoreText", s.GetInt(DataList.CURRENT_POINTS));
        SceneObject.SetActive(false);
    }

    /// <summary>Waits the wave mode's fire interval, then runs the player's death check if the player still lives.</summary>
    public IEnumerator FireOnPlayer()
    {
        yield return Wait.Seconds(Variable.WaveModeFireRate);
        if (PlayerStatus.IsPlayerAlive) PlayerStatus.CheckDie();
    }

    /// <summary>Adds the bonus of every rule whose stored bonus and wave match now, in order, saving after each.</summary>
    public void showOffIncrementedBonus()
    {
        StoredSettings s = Runtime.Settings;
        Log.Debug($"BonusScore: {s.GetInt(DataList.BONUS_SCORE)}");
        foreach ((int bonus, int wave, int add) in BonusRules)
        {
            if (s.GetInt(DataList.BONUS_SCORE) != bonus || s.GetInt(DataList.WAVE_POINTS) != wave) continue;
            s.SetInt(DataList.BONUS_SCORE, bonus + add);
            s.Save();
        }
        CancelInvoke(nameof(showOffIncrementedBonus));
    }

    private static void SetHudText(string path, int value)
    {
        if (GameStatus.GetCanvasPanel(ScreenList.HUD)?.FindChild(path)?.GetComponent<Text>() is { } text)
            text.Value = NumberTexts.Plain[value];
    }
}
