using Raylib_cs;

namespace Ridgeline.Engine.Raylib;

/// <summary>Which raylib key stands for each of the engine's <see cref="Key"/> values.</summary>
public static class KeyMap
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Pairs = BuildPairs();

    /// <summary>Every engine key with its raylib key, each engine key once (<see cref="Key.None"/> excluded).</summary>
    public static ReadOnlySpan<(Key Key, KeyboardKey Raylib)> All => Pairs;

    /// <summary>The raylib key for <paramref name="key"/>; <see cref="KeyboardKey.Null"/> for <see cref="Key.None"/>.</summary>
    public static KeyboardKey ToRaylib(Key key)
    {
        foreach ((Key k, KeyboardKey r) in Pairs)
            if (k == key) return r;
        return KeyboardKey.Null;
    }

    private static (Key, KeyboardKey)[] BuildPairs()
    {
        var pairs = new List<(Key, KeyboardKey)>();
        for (int i = 0; i < 26; i++) pairs.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) pairs.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) pairs.Add((Key.F1 + i, KeyboardKey.F1 + i));
        pairs.Add((Key.Space, KeyboardKey.Space));
        pairs.Add((Key.Enter, KeyboardKey.Enter));
        pairs.Add((Key.Escape, KeyboardKey.Escape));
        pairs.Add((Key.Backspace, KeyboardKey.Backspace));
        pairs.Add((Key.Tab, KeyboardKey.Tab));
        pairs.Add((Key.Delete, KeyboardKey.Delete));
        pairs.Add((Key.Left, KeyboardKey.Left));
        pairs.Add((Key.Right, KeyboardKey.Right));
        pairs.Add((Key.Up, KeyboardKey.Up));
        pairs.Add((Key.Down, KeyboardKey.Down));
        pairs.Add((Key.LeftShift, KeyboardKey.LeftShift));
        pairs.Add((Key.RightShift, KeyboardKey.RightShift));
        pairs.Add((Key.LeftControl, KeyboardKey.LeftControl));
        pairs.Add((Key.RightControl, KeyboardKey.RightControl));
        return pairs.ToArray();
    }
}
