using System.Numerics;

namespace Ridgeline.Game.Tests.Gamepad;

/// <summary>The stick's dead zone and curve: nothing in the middle, fine small pushes, a full push at full rate.</summary>
public sealed class StickAimTests
{
    [Theory]
    [InlineData(0.10f, 0.15f, 2f, 0f)]
    [InlineData(0.15f, 0.15f, 2f, 0f)]
    [InlineData(1.00f, 0.15f, 2f, 1f)]
    [InlineData(0.575f, 0.15f, 2f, 0.25f)]
    [InlineData(0.575f, 0.15f, 1f, 0.5f)]
    [InlineData(1.40f, 0.15f, 2f, 1f)]
    [InlineData(0.50f, 0f, 1f, 0.5f)]
    public void The_push_is_rescaled_past_the_dead_zone_and_curved(float push, float deadZone, float curve, float expected)
    {
        Vector2 shaped = StickAim.Shape(new Vector2(0f, -push), deadZone, curve);
        Assert.Equal(expected, shaped.Length(), 3);
        if (expected > 0f) Assert.True(shaped.Y < 0f && shaped.X == 0f, "the direction changed");
    }
}
