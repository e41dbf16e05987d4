namespace Ridgeline.Engine;

/// <summary>Arithmetic for counters that only grow: at the ends of the int range they stay put instead of wrapping round to the other end.</summary>
public static class Saturating
{
    /// <summary><paramref name="a"/> + <paramref name="b"/>, held to <see cref="int.MinValue"/>..<see cref="int.MaxValue"/>.</summary>
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
