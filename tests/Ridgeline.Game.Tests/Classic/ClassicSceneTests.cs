/*
 * Checks the classic scene as loaded: its wiring, the developer's start wave, the pause, the wave
 * bonuses, the extra soldier and the win. The tests mostly steer the run by writing score and wave
 * into the settings and stepping the host, which lets GameGUI move the waves on. State is read
 * back from the settings, the scene objects and static flags on GameGUI and Hit_Body. xUnit makes
 * a new instance for each test, so each gets its own ClassicWorld and disposes it.
 */
using Ridgeline.Content;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Classic;

public sealed class ClassicSceneTests : IDisposable
{
    private readonly ClassicWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_scene_has_the_drawn_hud_wired_to_its_waves_and_rifles()
    {
        Assert.Equal(4, _world.Runtime.Scenes.ActiveSceneIndex);
        GameGUI gui = _world.Runtime.FindWithTag("Player")!.GetComponent<GameGUI>()!;
        Assert.True(gui.guiSkin!.CustomStyles.Length >= 16);
        Assert.NotNull(gui.gunHanddle);
        foreach (string? texture in new[] { gui.texFire, gui.texFireFocus, gui.texScope, gui.texPause, gui.pauseBG, gui.GameOverBG })
            Assert.True(texture != null && _world.Runtime.Textures.Contains(texture), $"missing texture {texture}");
        Assert.All(new[] { gui.wavePoint2, gui.wavePoint3, gui.wavePoint5, gui.wavePoint6, gui.SoldierMan, gui.hideSniper40A3, gui.hideSniperDragu }, Assert.NotNull);
        // At the start the first group is on and the second is still waiting for its score.
        Assert.True(gui.wavePoint1!.ActiveSelf);
        Assert.False(gui.wavePoint2!.ActiveSelf);
        Assert.True(SoldierNames.IsSoldier(gui.SoldierMan!.Name));
        Assert.NotEmpty(gui.enemyArrayWave4);
        Assert.All(gui.enemyArrayWave6, e => Assert.NotNull(e.GetComponent<Hit_Body>()));
        Assert.Equal(1, _world.Runtime.Settings.GetInt(DataList.WAVE_POINTS));
    }

    /// <summary>
    /// A stored wave is used just for a developer and within the run's six waves: 9 falls back to
    /// 1, and so does 6 without the developer option.
    /// </summary>
    [Theory]
    [InlineData(true, 6, 6)]
    [InlineData(true, 3, 3)]
    [InlineData(true, 9, 1)]
    [InlineData(false, 6, 1)]
    public void A_developer_opens_the_run_on_the_stored_start_wave_through_its_row(bool developer, int stored, int wave)
    {
        GameOptions.Developer = developer;
        try
        {
            _world.Runtime.Settings.SetInt(ClassicRun.StartWaveKey, stored);
            // The scene is loaded again because the start wave is read as the run opens, and the
            // world's first load came before the key was set.
            _world.Runtime.Scenes.LoadScene(SceneNames.Classic);
            _world.Host.Step(3);
            GameGUI gui = _world.Runtime.FindWithTag("Player")!.GetComponent<GameGUI>()!;
            Assert.Equal(wave, _world.Runtime.Settings.GetInt(DataList.WAVE_POINTS));
            // The extra soldier belongs to the sixth wave and must stay off in the others.
            Assert.Equal(wave == 6, gui.SoldierMan!.ActiveInHierarchy);
            Assert.False(GameGUI.isGameOver);
        }
        finally
        {
            // The option is static and would carry over into later tests, so it is put back even
            // when an assertion fails.
            GameOptions.Developer = false;
        }
    }

    [Fact]
    public void The_pause_key_opens_the_drawn_pause_and_leaves_the_clock_running()
    {
        _world.Host.Input.Press(Key.P);
        _world.Host.Step();
        Assert.True(GameGUI.isPause);
        Assert.Equal(1f, _world.Runtime.Time.Scale);
        // A canvas without this panel counts as not showing it.
        Assert.False(GameStatus.GetCanvasPanel(ScreenList.PAUSED)?.ActiveInHierarchy ?? false);
    }

    [Fact]
    public void Each_wave_reached_pays_its_bonus_into_the_second_row()
    {
        Assert.NotNull(_world.Runtime.FindWithTag("Player")!.GetComponent<ClassicRun>()!.bonusRule);
        // The bonuses are running totals: the waves pay 5, 8, 10, 15 and 18. At a score of 60, for
        // example, wave 4 opens and 13 becomes 23.
        int[] rows = { 15, 35, 60, 90, 110 }, bonus = { 5, 13, 23, 38, 56 };
        for (int i = 0; i < rows.Length; i++)
        {
            _world.Runtime.Settings.SetInt(DataList.CURRENT_SCORE, rows[i]);
            _world.Host.Step(2);
            Assert.Equal(i + 2, _world.Runtime.Settings.GetInt(DataList.WAVE_POINTS));
            Assert.Equal(bonus[i], _world.Runtime.Settings.GetInt(DataList.BONUS_SCORE));
        }
        // The score still stands on the last row, so further frames would show a bonus being paid
        // twice.
        _world.Host.Step(10);
        Assert.Equal(56, _world.Runtime.Settings.GetInt(DataList.BONUS_SCORE));
    }

    [Fact]
    public void The_extra_soldier_walks_his_path_once_the_sixth_wave_brings_him_on()
    {
        GameGUI gui = _world.Runtime.FindWithTag("Player")!.GetComponent<GameGUI>()!;
        SceneObject man = gui.SoldierMan!;
        System.Numerics.Vector3 start = man.Transform.Position;
        _world.Runtime.Settings.SetInt(DataList.CURRENT_SCORE, 110);
        // A score of 110 together with wave 5 is the row that opens wave 6, so both are set before
        // the step.
        _world.Runtime.Settings.SetInt(DataList.WAVE_POINTS, 5);
        _world.Host.Step(2);
        WaypointMover mover = man.GetComponent<WaypointMover>()!;
        Assert.True(mover.IsMoving);
        _world.Host.Step(5 * 60);
        float walked = System.Numerics.Vector3.Distance(start, man.Transform.Position);
        // Over five seconds he should cover about 5 times his speed. The distance is measured
        // straight from the start, so the range is wide enough for a path that bends.
        Assert.InRange(walked, 0.5f * 5f * mover.Speed, 1.5f * 5f * mover.Speed);
        Assert.True(man.GetComponent<AnimationPlayer>()!.IsPlaying(mover.WalkClip));
    }

    [Fact]
    public void The_run_is_won_when_the_last_soldier_of_the_sixth_wave_is_put_away()
    {
        GameGUI gui = _world.Runtime.FindWithTag("Player")!.GetComponent<GameGUI>()!;
        _world.Runtime.Settings.SetInt(DataList.CURRENT_SCORE, 110);
        _world.Runtime.Settings.SetInt(DataList.WAVE_POINTS, 5);
        _world.Host.Step(2);
        Assert.True(gui.SoldierMan!.ActiveInHierarchy);
        Assert.False(Hit_Body.showGameEnd);
        // The extra soldier is not taken from the wave's array but added to it, since the run is
        // won when he is away as well.
        foreach (SceneObject soldier in gui.enemyArrayWave6.Append(gui.SoldierMan)) soldier.SetActive(false);
        // The panel is switched on by hand, so that finding it off afterwards shows the win put it
        // away.
        GameStatus.GetCanvasPanel("FinalWave")!.SetActive(true);
        _world.Host.Step();
        Assert.True(Hit_Body.showGameEnd);
        Assert.False(GameStatus.GetCanvasPanel("FinalWave")!.ActiveSelf);
    }
}
