using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Engine.Raylib;

namespace Ridgeline.Window.Tests.Rendering;

public sealed class SkyBandTests
{
    private static readonly Rect Screen = new(0f, 0f, 1280f, 720f);

    // 60 degrees tall over 720 rows: the line 2 degrees under the horizon lies tan 2 / tan 30 of
    // the half height (22 rows) under it, and the band starts two rows lower still; looking up
    // the line drops (tan 12 / tan 30), rolled it tilts (640 tan 20 rows at the edge), looking
    // down far enough it leaves the screen and no row is left.
    [Theory]
    [InlineData("level", 0f, 0f, 336, 720)]
    [InlineData("looking 10 degrees up: the horizon drops", -10f, 0f, 226, 720)]
    [InlineData("rolled 20 degrees: from the line's low end, at a screen's edge", 0f, 20f, 101, 720)]
    [InlineData("looking 40 degrees down: the horizon above the top", 40f, 0f, 720, 720)]
    public void The_sky_is_drawn_only_above_a_line_just_under_the_horizon(string view, float pitch, float roll, int bottom, int top)
    {
        Quaternion rotation = Rotations.Euler(new Vector3(pitch, 30f, roll));

        Assert.True(SkyBand.Rows(ViewProjection(rotation), Vector3.Transform(Vector3.UnitZ, rotation), Screen, out int from, out int to), view);

        Assert.InRange(from, bottom - 3, bottom + 3);
        Assert.Equal(top, to);
    }

    [Fact]
    public void Looking_straight_down_gives_no_line_and_the_whole_sky_is_drawn()
    {
        Quaternion rotation = Rotations.Euler(new Vector3(90f, 0f, 0f));

        Assert.False(SkyBand.Rows(ViewProjection(rotation), Vector3.Transform(Vector3.UnitZ, rotation), Screen, out int from, out int to));
        Assert.Equal((0, 720), (from, to));
    }

    private static Matrix4x4 ViewProjection(Quaternion rotation) =>
        ClipSpace.ViewProjection(ClipSpace.WorldToEye(new Vector3(0f, 30f, 0f), rotation), ClipSpace.Perspective(60f, 1280f / 720f, 0.1f, 2000f));
}
