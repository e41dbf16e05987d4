using System.Globalization;
using Ridgeline.Content;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Controls;

/// <summary>
/// Holding the breath in the wave scene, by Shift or by the HOLD BREATH control: up to 3 s of
/// steadied sway behind the scope, breath back at once after an early release, and after a full
/// hold a gasp during which it cannot be held, ended only by the breath back in full and a fresh press.
/// </summary>
public sealed class BreathHoldTests
{
    private readonly ContentWorld _world = new();
    private readonly MouseInput _mouse = new();

    public BreathHoldTests()
    {
        Player.Hiding = false;
        _world.Runtime.Settings.SetInt(DataList.WAVE_POINTS, 1);
        _world.Open(SceneNames.WaveMode);
        _world.Runtime.Input.Source = _mouse;
        _world.Host.Step(3);
    }

    private SceneObject Rig => _world.Runtime.FindWithTag("Player")!;

    // A script is phases of "hold S" (Shift or the control held S seconds) and "free S" (let go).
    [Theory]
    [InlineData("hold 1", true, false, 2f)]
    [InlineData("hold 1,free 0.5", false, false, 2.75f)]
    [InlineData("hold 3.5", false, true, 0.75f)]
    [InlineData("hold 3.5,free 0.5,hold 0.5", false, true, 2.25f)]
    [InlineData("hold 3.1,free 2.1,hold 0.5", true, false, 2.5f)]
    [InlineData("hold 6", false, false, 3f)]
    public void The_breath_holds_three_seconds_then_recovers_before_it_can_be_held_again(string script, bool holding, bool recovering, float breathLeft)
    {
        foreach (bool byControl in new[] { false, true })
        {
            BreathHold breath = Play(script, byControl, scoped: true);
            Assert.Equal((holding, recovering), (breath.Holding, breath.Recovering));
            Assert.Equal(breathLeft, breath.Breath, 0.05f);
            Assert.Equal(holding ? 0f : 1f, Rig.GetComponent<FirstPersonLook>()!.BreathHoldTarget);
            Assert.Equal(breathLeft / BreathHold.HoldSeconds, breath.bar!.FillAmount, 0.02f);
            Release();
            _world.Host.Step(4 * 60);
        }
    }

    [Fact]
    public void With_the_scope_down_the_breath_is_not_held()
    {
        BreathHold breath = Play("hold 1", byControl: false, scoped: false);
        Assert.False(breath.Holding);
        Assert.Equal(BreathHold.HoldSeconds, breath.Breath);
        Assert.False(_world.Runtime.FindIncludingInactive("HoldBreathButton")!.ActiveInHierarchy);
    }

    private BreathHold Play(string script, bool byControl, bool scoped)
    {
        GunHanddle handler = Rig.GetComponent<GunHanddle>()!;
        if (scoped && !handler.Raised) handler.Raise();
        if (!scoped && handler.Raised) handler.Lower();
        _world.Host.Step(2);
        foreach (string phase in script.Split(','))
        {
            string[] words = phase.Split(' ');
            if (words[0] == "hold") Hold(byControl);
            else Release();
            _world.Host.Step((int)MathF.Round(float.Parse(words[1], CultureInfo.InvariantCulture) * 60f));
        }
        return Rig.GetComponent<BreathHold>()!;
    }

    private void Hold(bool byControl)
    {
        if (!byControl)
        {
            _mouse.Held = Key.LeftShift;
            return;
        }
        _mouse.Pointer = RectTransform.Of(_world.Runtime.Find("HoldBreathButton")!).ScreenRect.Center;
        _mouse.Left = true;
    }

    private void Release() => (_mouse.Held, _mouse.Left) = (null, false);
}
