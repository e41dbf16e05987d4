using Ridgeline.Content;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Controls;

/// <summary>
/// One set of desktop keys in every mode that plays: Escape and P pause and resume the wave mode,
/// the survival mode, the range (through the canvas pause screen) and the classic run (through its
/// drawn pause), and the right button and the wheel walk the scope's steps the same way in each.
/// </summary>
public sealed class DesktopKeyTests : IDisposable
{
    private readonly ContentWorld _world = new();
    private readonly MouseInput _mouse = new();

    public DesktopKeyTests()
    {
        Player.Hiding = false;
        ClearDrawnHud();
    }

    public void Dispose() => ClearDrawnHud();

    private static void ClearDrawnHud()
    {
        GameGUI.isPause = GameGUI.isGameOver = false;
        Hit_Body.showGameEnd = false;
    }

    private void Open(string scene)
    {
        _world.Runtime.Settings.SetInt(DataList.WAVE_POINTS, 1);
        _world.Open(scene);
        _world.Host.Step(3);
        _world.Runtime.Input.Source = _mouse;
    }

    public static TheoryData<string, Key> ModesAndKeys()
    {
        var data = new TheoryData<string, Key>();
        foreach (string scene in new[] { SceneNames.WaveMode, SceneNames.InfinityMode, SceneNames.Classic, SceneNames.Range })
        foreach (Key key in new[] { Key.Escape, Key.P })
            data.Add(scene, key);
        return data;
    }

    [Theory]
    [MemberData(nameof(ModesAndKeys))]
    public void A_key_pauses_every_mode_and_the_same_key_resumes_it(string scene, Key key)
    {
        Open(scene);
        Assert.False(Paused(scene), "paused before the key");
        Press(key);
        Assert.True(Paused(scene), "not paused by the key");
        Press(key);
        Assert.False(Paused(scene), "not resumed by the key");
        Assert.Equal(1f, _world.Runtime.Time.Scale);
    }

    // The classic run keeps its clock going under its drawn pause; the others stop time under "PausedPanel".
    private bool Paused(string scene) => scene == SceneNames.Classic
        ? GameGUI.isPause
        : _world.Runtime.Time.Scale == 0f && _world.Runtime.FindIncludingInactive(ScreenList.PAUSED)!.ActiveSelf;

    [Theory]
    [InlineData(SceneNames.WaveMode)]
    [InlineData(SceneNames.InfinityMode)]
    [InlineData(SceneNames.Classic)]
    [InlineData(SceneNames.Range)]
    public void The_right_button_and_the_wheel_walk_the_scope_alike_in_every_mode(string scene)
    {
        Open(scene);
        IScope scope = _world.Runtime.FindWithTag("Player")!.GetComponent<DesktopControls>()!.scope!;
        var steps = new List<string>();
        foreach (string input in new[] { "right", "right", "right", "right", "forward", "forward", "back", "back", "back" })
        {
            if (input == "right") _mouse.Right = true;
            else _mouse.Wheel = input == "forward" ? 1f : -1f;
            _world.Host.Step();
            (_mouse.Right, _mouse.Wheel) = (false, 0f);
            _world.Host.Step(3);
            steps.Add(scope.Raised ? scope.Step.ToString(System.Globalization.CultureInfo.InvariantCulture) : "down");
        }
        Assert.Equal(new[] { "0", "1", "2", "down", "0", "1", "0", "down", "down" }, steps);
    }

    [Fact]
    public void Under_a_result_screen_the_pause_keys_do_nothing()
    {
        Open(SceneNames.WaveMode);
        GameStatus.SetCanvasScreen(ScreenList.WAVE_COMPLETE);
        Press(Key.Escape);
        Assert.Equal(1f, _world.Runtime.Time.Scale);
        Assert.False(_world.Runtime.FindIncludingInactive(ScreenList.PAUSED)!.ActiveSelf);
    }

    private void Press(Key key)
    {
        _mouse.Held = key;
        _world.Host.Step(2);
        _mouse.Held = null;
        _world.Host.Step(2);
    }
}
