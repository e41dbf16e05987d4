using System.Collections.Concurrent;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The short line under the crosshair that names a hit and what a kill earns: "HEADSHOT +5 COINS +10 POINTS".</summary>
public sealed class HitNotice : FadingMark
{
    public const string ObjectName = "HitNotice";
    public const string Wounded = "WOUNDED - HIT HIM AGAIN";

    public HitNotice()
    {
        Hold = 1.2f;
        Fade = 0.5f;
    }

    /// <summary>The text the notice shows now.</summary>
    public string Value => GetComponent<Text>()?.Value ?? "";

    public void Show(HitKind kind, int coins, int points)
    {
        if (GetComponent<Text>() is { } text) text.Value = Line(kind, coins, points);
        Flash(kind == HitKind.Body ? UiKit.Sand : UiKit.Amber);
    }

    // The lines of the kills the weapons award, made once, and any other made the first time it is
    // shown; shared by the worlds of the process, which may run on threads of their own.
    private static readonly ConcurrentDictionary<(HitKind, int, int), string> Lines = new()
    {
        [(HitKind.Head, HitFeedback.KillCoins, HitFeedback.KillPoints)] = Compose(HitKind.Head, HitFeedback.KillCoins, HitFeedback.KillPoints),
        [(HitKind.Kill, HitFeedback.KillCoins, HitFeedback.KillPoints)] = Compose(HitKind.Kill, HitFeedback.KillCoins, HitFeedback.KillPoints),
        [(HitKind.Head, 0, HitFeedback.KillPoints)] = Compose(HitKind.Head, 0, HitFeedback.KillPoints),
        [(HitKind.Kill, 0, HitFeedback.KillPoints)] = Compose(HitKind.Kill, 0, HitFeedback.KillPoints),
    };

    // Made with the table: a lambda written in the call is made at its first call, the first kill.
    private static readonly Func<(HitKind Kind, int Coins, int Points), string> ComposeLine = line => Compose(line.Kind, line.Coins, line.Points);

    /// <summary>The notice's line for a hit that earns <paramref name="coins"/> and <paramref name="points"/> (a wound earns nothing).</summary>
    public static string Line(HitKind kind, int coins, int points)
    {
        if (kind == HitKind.Body) return Wounded;
        return Lines.GetOrAdd((kind, coins, points), ComposeLine);
    }

    private static string Compose(HitKind kind, int coins, int points)
    {
        string line = kind == HitKind.Head ? "HEADSHOT" : "KILL";
        if (coins > 0) line += "  +" + NumberTexts.Plain[coins] + " COINS";
        if (points > 0) line += "  +" + NumberTexts.Plain[points] + " POINTS";
        return line;
    }
}
