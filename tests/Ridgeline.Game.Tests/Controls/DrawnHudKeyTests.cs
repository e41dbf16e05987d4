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
    private readonly ClassicWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Escape_leaves_the_run_going_and_the_canvas_panels_hidden()
    {
        _world.Host.Input.Press(Key.Escape);
        _world.Host.Step(3);
        Assert.Equal(1f, _world.Runtime.Time.Scale);
        Assert.False(_world.Runtime.FindIncludingInactive(ScreenList.PAUSED)!.ActiveSelf);
        Assert.False(_world.Runtime.FindIncludingInactive(ScreenList.HUD)!.ActiveSelf);
    }

    [Fact]
    public void The_wheel_leaves_the_scope_to_the_drawn_scope_button()
    {
        _world.Host.Input.Scroll(1f);
        _world.Host.Step(3);
        Assert.False(_world.Runtime.FindWithTag("Player")!.GetComponent<GunHanddle>()!.CurrentGun!.Zooming);
    }
}
