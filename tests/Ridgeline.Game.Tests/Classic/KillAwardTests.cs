using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Classic;

/// <summary>Kill awards under the drawn HUD's score rows, which look for each score exactly.</summary>
public sealed class KillAwardTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly SceneObject _marker2;
    private readonly Hit_Body _first, _second;

    public KillAwardTests()
    {
        PlayerStatus.IsPlayerAlive = true;
        _marker2 = _world.Object("wavePoint2");
        _marker2.SetActive(false);
        _world.Object("Player").AddComponent(new GameGUI { guiSkin = GuiSkin.WithCustomStyles(16), wavePoint2 = _marker2 });
        _first = _world.Object("Enemy1").AddComponent(new Hit_Body());
        _second = _world.Object("Enemy2").AddComponent(new Hit_Body());
        _world.Settings.SetInt(DataList.WAVE_POINTS, 1);
        _world.Host.Step();
        _world.Settings.SetInt(DataList.CURRENT_SCORE, 10);
    }

    public void Dispose()
    {
        GameGUI.isPause = GameGUI.isGameOver = false;
        Hit_Body.showGameEnd = false;
    }

    // Two kills the given number of frames apart; then one frame long enough for both seconds to
    // run out in it (a hitch in the window), then ordinary frames.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void Two_awards_due_in_one_frame_land_in_turn_and_the_row_between_them_is_seen(int framesApart)
    {
        _first.WaitnIncrementScore();
        _world.Host.Step(framesApart);
        _second.WaitnIncrementScore();
        _world.Host.Step(50);
        int before = _world.Settings.GetInt(DataList.CURRENT_SCORE);
        _world.Runtime.Frame(0.5f);
        Assert.Equal(before + 5, _world.Settings.GetInt(DataList.CURRENT_SCORE));
        _world.Host.Step(2);

        Assert.Equal(20, _world.Settings.GetInt(DataList.CURRENT_SCORE));
        Assert.Equal(2, _world.Settings.GetInt(DataList.WAVE_POINTS));
        Assert.True(_marker2.ActiveSelf);
        Assert.False(_first.SceneObject.ActiveSelf);
        Assert.False(_second.SceneObject.ActiveSelf);
    }
}
