/*
 * Checks how a life curve reads its keys: blending between them, stepping where two share a time,
 * and refusing an infinite value.
 */
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Rendering;

public sealed class LifeCurveKeyTests
{
    // Two keys at 0.5 make a step: the later one holds from 0.5 on.
    private static readonly LifeCurve Step = new((0f, 1f), (0.5f, 1f), (0.5f, 3f), (1f, 5f));

    /// <summary>
    /// Times outside 0 to 1 hold the end values, 0.75 is halfway from 3 to 5, and NaN falls back to
    /// the first key.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(0.25f, 1f)]
    [InlineData(0.5f, 3f)]
    [InlineData(0.75f, 4f)]
    [InlineData(1f, 5f)]
    [InlineData(2f, 5f)]
    [InlineData(float.NaN, 1f)]
    public void A_step_of_two_keys_at_one_time_takes_the_later_key_from_that_time_on(float life, float expected) =>
        Assert.Equal(expected, Step.Evaluate(life), 5);

    [Fact]
    public void An_endless_value_is_rejected_naming_the_keys()
    {
        var error = Assert.Throws<ArgumentException>(() => new LifeCurve((0f, 1f), (1f, float.PositiveInfinity)));
        Assert.Equal("keys", error.ParamName);
    }
}
