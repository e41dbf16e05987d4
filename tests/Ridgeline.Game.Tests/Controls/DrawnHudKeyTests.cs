using Ridgeline.Content;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Controls;

/// <summary>
/// Escape and the wheel under the classic run's drawn HUD (P opens the drawn pause, tested with the
/// scene): they must not bring up the canvas pause and HUD panels, which would be drawn over the
/// drawn HUD and stop its clock with no drawn way back.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class DrawnHudKeyTests : IDisposable
{
    private readonly Runtime _rt;
    private readonly HeadlessHost _host;

    public DrawnHudKeyTests()
    {
        GameStatus.ResetForTests();
        PlayerStatus.IsPlayerAlive = true;
        Hit_Body.showGameEnd = false;
        _rt = new Runtime(new RuntimeOptions { BuildList = GameContent.CreateBuildList(), Log = new Log(LogLevel.Debug, new CaptureLogSink()) });
        GameContent.Install(_rt);
        _host = new HeadlessHost(_rt);
        _rt.Scenes.LoadScene(SceneNames.Classic);
        _host.Step(2);
    }

    public void Dispose()
    {
        GameGUI.isPause = GameGUI.isGameOver = false;
        Hit_Body.showGameEnd = false;
    }

    [Fact]
    public void Escape_leaves_the_run_going_and_the_canvas_panels_hidden()
    {
        _host.Input.Press(Key.Escape);
        _host.Step(3);
        Assert.Equal(1f, _rt.Time.Scale);
        Assert.False(_rt.FindIncludingInactive(ScreenList.PAUSED)!.ActiveSelf);
        Assert.False(_rt.FindIncludingInactive(ScreenList.HUD)!.ActiveSelf);
    }

    [Fact]
    public void The_wheel_leaves_the_scope_to_the_drawn_scope_button()
    {
        _host.Input.Scroll(1f);
        _host.Step(3);
        Assert.False(_rt.FindWithTag("Player")!.GetComponent<GunHanddle>()!.CurrentGun!.Zooming);
    }
}
