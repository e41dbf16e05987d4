/*
 * Drives GameGUI on a bare world, with inactive stand-alone objects as its wave groups and a skin
 * of empty styles. Tests set score and wave in the settings or touch the drawn buttons by screen
 * fraction, step the host, and read GameGUI's fields and static flags. The clock tests depend on
 * one sum: time left is the countdown less the time since the start, with paused seconds credited
 * back. Static flags are set before each test and cleared after it, as they outlive the world.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Classic;

public sealed class GameGuiTests : IDisposable
{
    private const float W = 1280f, H = 720f;
    private readonly GameWorld _world = new();
    private readonly GameGUI _gui;
    private readonly SceneObject _marker2, _marker3, _marker5, _marker6, _soldierMan;
    private readonly SceneObject[] _wave4;

    public GameGuiTests()
    {
        PlayerStatus.IsPlayerAlive = true;
        Hit_Body.showGameEnd = Hit_Body.showNextWave = Hit_Body.showFinalWave = false;
        // Each row needs the wave before it, so the run starts on wave 1 before the component
        // exists.
        _world.Settings.SetInt(DataList.WAVE_POINTS, 1);
        _marker2 = Off("wavePoint2");
        _marker3 = Off("wavePoint3");
        _marker5 = Off("wavePoint5");
        _marker6 = Off("wavePoint6");
        _soldierMan = Off("SoldierMan");
        _wave4 = new[] { Off("enemy4a"), Off("enemy4b") };
        // The disabled collider lets a later test see that switching on the group enables
        // colliders too.
        _wave4[0].AddComponent(new BoxCollider { Enabled = false });
        _gui = _world.Object("Player").AddComponent(new GameGUI
        {
            guiSkin = GuiSkin.WithCustomStyles(16),
            wavePoint2 = _marker2, wavePoint3 = _marker3, wavePoint5 = _marker5, wavePoint6 = _marker6,
            enemyArrayWave4 = _wave4, SoldierMan = _soldierMan, texFire = "fire", texFireFocus = "fire_f", texScope = "scope",
        });
        // Runs the component's start and first frame, so the layout and the countdown are in place
        // when a test begins.
        _world.Host.Step();
    }

    public void Dispose()
    {
        PlayerStatus.IsPlayerAlive = true;
        GameGUI.isPause = GameGUI.isGameOver = false;
        Hit_Body.showGameEnd = false;
    }

    private SceneObject Off(string name)
    {
        SceneObject o = _world.Object(name);
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Both values are written before the single step, as a row is matched on score and wave
    /// together.
    /// </summary>
    private void Score(int score, int wavePoints)
    {
        _world.Settings.SetInt(DataList.CURRENT_SCORE, score);
        _world.Settings.SetInt(DataList.WAVE_POINTS, wavePoints);
        _world.Host.Step();
    }

    private void Seconds(float seconds) => _world.Host.Step((int)MathF.Round(seconds * 60f));

    // A tap on a drawn button given in the HUD's top-left fractions.
    private void Press(float x, float y)
    {
        // The HUD counts y from the top and touches count it from the bottom, so y is turned over:
        // 0.07 on a 720 px screen becomes 669.6.
        _world.Host.Input.TouchAt(0, new Vector2(x * W, H - y * H));
        _world.Host.Step();
        _world.Host.Input.Lift(0);
        _world.Host.Step();
    }

    private void PressPause() => Press(0.91f, 0.07f);
    private void PressResume() => Press(0.53f, 0.475f);

    [Fact]
    public void Creation_clears_the_run_score_and_scene_start_clears_the_shared_flags()
    {
        Assert.Equal(0, _world.Settings.GetInt(DataList.CURRENT_SCORE));
        Assert.Equal(0, _world.Settings.GetInt(DataList.BONUS_SCORE));
        Assert.False(GameGUI.isPause);
        Assert.False(GameGUI.isGameOver);
        // The fire area hangs from the right edge and scales with height: at 1280x720 it starts at
        // 1082, 144 and is about 155.5 px square.
        Assert.Equal(new Rect(W - 0.275f * H, 0.2f * H, 0.216f * H, 0.216f * H), _gui.rectFire);
    }

    /// <summary>
    /// Columns are the score, the wave before, one object the row switches on, and the wave after.
    /// </summary>
    public static TheoryData<int, int, string, int> Rows => new()
    {
        { 15, 1, "wavePoint2", 2 },
        { 35, 2, "wavePoint3", 3 },
        { 60, 3, "enemy4a", 4 },
        { 90, 4, "wavePoint5", 5 },
        { 110, 5, "wavePoint6", 6 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_score_row_brings_on_its_wave_and_restarts_the_countdown(int score, int wavePoints, string activated, int after)
    {
        // Lets the clock run first, so that a restarted countdown can be told from the one begun
        // at the start.
        Seconds(2f);
        Score(score, wavePoints);
        Assert.True(_world.Runtime.FindIncludingInactive(activated)!.ActiveSelf);
        Assert.Equal(after, _world.Settings.GetInt(DataList.WAVE_POINTS));
        Assert.Equal(GameGUI.WaveSeconds, _gui.countDownSeconds);
        Assert.Equal(_world.Runtime.Time.GameTime, _gui.temp, 2);
        // Only the 110 row brings the extra soldier on.
        Assert.Equal(after == 6, _soldierMan.ActiveSelf);
    }

    [Fact]
    public void A_group_is_switched_on_with_its_colliders()
    {
        Score(60, 3);
        Assert.All(_wave4, e => Assert.True(e.ActiveSelf));
        Assert.True(_wave4[0].GetComponent<BoxCollider>()!.Enabled);
    }

    /// <summary>
    /// Rows match the exact score. Going from 14 to 16 skips 15 and the run stays on wave 1; going
    /// from 30 to 40 skips 35 in the same way.
    /// </summary>
    [Theory]
    [InlineData(14, 16, 1)]
    [InlineData(30, 40, 2)]
    public void A_score_that_jumps_over_a_row_never_advances(int before, int after, int wavePoints)
    {
        Score(before, wavePoints);
        Score(after, wavePoints);
        Assert.Equal(wavePoints, _world.Settings.GetInt(DataList.WAVE_POINTS));
        Assert.False(_marker2.ActiveSelf);
        Assert.False(_marker3.ActiveSelf);
    }

    [Fact]
    public void The_countdown_shows_the_rest_and_credits_the_paused_seconds_back()
    {
        Seconds(10f);
        // Ten seconds in, 18 minutes and just under 30 seconds remain, from a full countdown of
        // about 18:40.
        Assert.Equal(18, _gui.displayMinutes);
        Assert.InRange(_gui.displaySeconds, 29f, 30f);

        PressPause();
        Assert.True(GameGUI.isPause);
        float shown = _gui.displaySeconds;
        Seconds(5f);
        Assert.Equal(shown, _gui.displaySeconds);
        PressResume();
        Assert.False(GameGUI.isPause);
        // The credit is the five seconds plus the few frames taken by the button presses.
        Assert.InRange(_gui.PauseEnd, 5f, 5.2f);
        // After resuming, less than a second may be missing; without the credit about five would
        // be.
        Assert.InRange(_gui.displaySeconds, shown - 1f, shown);
    }

    [Fact]
    public void The_clock_ends_the_run_but_not_while_paused()
    {
        _gui.countDownSeconds = 2f;
        PressPause();
        // Three paused seconds outlast the two-second countdown, so a clock that ran on would end
        // the run here.
        Seconds(3f);
        Assert.False(GameGUI.isGameOver);
        PressResume();
        // Sets the countdown to the unpaused time already played plus half a second, so the 0.6 s
        // that follow run it out.
        _gui.countDownSeconds = _world.Runtime.Time.GameTime - _gui.startTime - _gui.PauseEnd + 0.5f;
        Seconds(0.6f);
        Assert.True(GameGUI.isGameOver);
        // The display stops at zero and does not go negative.
        Assert.Equal(0, _gui.displayMinutes);
        Assert.Equal(0f, _gui.displaySeconds);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Death_ends_the_run_with_time_left_paused_or_not(bool paused)
    {
        // Unlike the clock, death is acted on during a pause as well.
        if (paused) PressPause();
        PlayerStatus.IsPlayerAlive = false;
        _world.Host.Step();
        Assert.True(GameGUI.isGameOver);
    }

    [Theory]
    [InlineData(40, 5, 30, 45)]
    [InlineData(40, 5, 50, 50)]
    public void The_end_of_the_run_banks_the_best_total(int score, int bonus, int total, int expected)
    {
        StoredSettings s = _world.Settings;
        s.SetInt(DataList.CURRENT_SCORE, score);
        s.SetInt(DataList.BONUS_SCORE, bonus);
        s.SetInt(DataList.TOTAL_SCORE_COPY, total);
        PlayerStatus.IsPlayerAlive = false;
        _world.Host.Step();
        // Score and bonus are added and stored if they beat the old total: 40 + 5 = 45 replaces 30
        // but leaves 50 alone.
        Assert.Equal(expected, s.GetInt(DataList.TOTAL_SCORE_COPY));
    }

    [Fact]
    public void The_fire_area_follows_a_screen_that_changes_size()
    {
        _world.Host.Input.ScreenWidth = 960;
        _world.Host.Input.ScreenHeight = 540;
        _world.Host.Step();
        // At 960x540 the area starts at 811.5, 108 and is about 116.6 px square; the touch at its
        // centre shows that the hit test moved with it.
        Assert.Equal(new Rect(960f - 0.275f * 540f, 0.2f * 540f, 0.216f * 540f, 0.216f * 540f), _gui.rectFire);
        _world.Host.Input.TouchAt(0, _gui.rectFire.Center);
        _world.Host.Step();
        Assert.True(_gui.istexFire);
    }

    [Theory]
    [InlineData(540)]
    [InlineData(1080)]
    public void The_texts_grow_and_shrink_with_the_screen_height_like_the_layout(int height)
    {
        // Reads the size from the commands drawn in the latest frame, so the same call gives the
        // old and the new size.
        int ScoreLabelSize() => _world.Runtime.ImmediateGui.Commands.First(c => c.Text == "SCORE").FontSize;
        int before = ScoreLabelSize();
        // Keeps 16:9: 540 gives 960 and 1080 gives 1920, with no remainder lost.
        _world.Host.Input.ScreenWidth = height * 16 / 9;
        _world.Host.Input.ScreenHeight = height;
        _world.Host.Step();
        // Sizes scale from a height of 720 and halves round away from zero: a size of 30 at 540
        // gives 22.5, which must show as 23.
        Assert.Equal((int)MathF.Round(before * height / 720f, MidpointRounding.AwayFromZero), ScoreLabelSize());
    }

    /// <summary>
    /// With two fingers down, the second one listed settles it: first inside and last outside
    /// leaves the area unpressed, and the reverse presses it.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void The_last_touch_decides_the_fire_area(bool first, bool last, bool pressed)
    {
        Vector2 inside = new(_gui.rectFire.X + 10f, _gui.rectFire.Y + 10f), outside = new(100f, 100f);
        _world.Host.Input.TouchAt(0, first ? inside : outside);
        _world.Host.Input.TouchAt(1, last ? inside : outside);
        _world.Host.Step();
        Assert.Equal(pressed, _gui.istexFire);
        _world.Host.Input.Lift(0);
        _world.Host.Input.Lift(1);
        // A lifted finger is still listed, as ended, on the frame after.
        _world.Host.Step(2);
        Assert.False(_gui.istexFire);
    }
}
