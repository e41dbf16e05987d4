/*
 * Checks the two translations between Raylib input and the engine: key codes through KeyMap, and
 * mouse positions through RaylibInput.ToEngine. Both are called as plain functions, with no window
 * opened here.
 */
using System.Numerics;
using Raylib_cs;
using Ridgeline.Engine.Raylib;
using Key = Ridgeline.Engine.Key;

namespace Ridgeline.Window.Tests.Input;

public sealed class InputMappingTests
{
    [Fact]
    public void Every_engine_key_has_its_own_raylib_key()
    {
        // None is left out because it alone may map to Null, which is asserted separately below.
        Key[] keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
        KeyboardKey[] mapped = keys.Select(KeyMap.ToRaylib).ToArray();

        Assert.DoesNotContain(KeyboardKey.Null, mapped);
        // Two engine keys sharing one Raylib key would make the distinct count smaller.
        Assert.Equal(mapped.Length, mapped.Distinct().Count());
        Assert.Equal(KeyboardKey.Null, KeyMap.ToRaylib(Key.None));
        // Spot checks where an offset in the table would shift a whole range.
        Assert.Equal(KeyboardKey.Z, KeyMap.ToRaylib(Key.Z));
        Assert.Equal(KeyboardKey.Nine, KeyMap.ToRaylib(Key.Alpha9));
        Assert.Equal(KeyboardKey.F12, KeyMap.ToRaylib(Key.F12));
        Assert.Equal(KeyboardKey.Space, KeyMap.ToRaylib(Key.Space));
    }

    /// <summary>
    /// Scale first, then flip y: 700 from the top of 720 is 20 from the bottom. In the doubled
    /// window, (100, 100) becomes (200, 200) and then y = 720 - 200 = 520.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1280f, 720f, 1280f, 720f, 0f, 720f)]
    [InlineData(100f, 700f, 1280f, 720f, 1280f, 720f, 100f, 20f)]
    [InlineData(1280f, 720f, 1280f, 720f, 1280f, 720f, 1280f, 0f)]
    // A high-DPI window renders twice the pixels it has points.
    [InlineData(100f, 100f, 640f, 360f, 1280f, 720f, 200f, 520f)]
    public void Mouse_points_become_render_pixels_from_the_bottom_left(float mx, float my, float ww, float wh, float rw, float rh, float ex, float ey)
    {
        Vector2 engine = RaylibInput.ToEngine(new Vector2(mx, my), new Vector2(ww, wh), new Vector2(rw, rh));

        Assert.Equal(new Vector2(ex, ey), engine);
    }
}
