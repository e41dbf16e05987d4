using System.Globalization;
using Ridgeline.CommandLine;

namespace Ridgeline.Looks;

/// <summary>What --look frames.</summary>
internal enum LookKind
{
    /// <summary>The scope at its deepest step on a wave soldier at about <see cref="LookView.Metres"/>, holding its breath.</summary>
    Scope,

    /// <summary>The same, and one round into his head.</summary>
    Kill,

    /// <summary>The unscoped view turned onto an explosive of the survival field, and one round into it.</summary>
    Explosion,
}

/// <summary>A view --look frames for a screenshot: what, and at about how many metres.</summary>
internal readonly record struct LookView(LookKind Kind, float Metres)
{
    /// <summary>The distance of the kill's soldier: near enough that his fall fills the scope.</summary>
    public const float KillMetres = 60f;

    /// <summary>The distance of the explosive: near enough that the blast reads, far enough to see it whole.</summary>
    public const float ExplosionMetres = 40f;

    private const float NearestMetres = 10f, FarthestMetres = 1000f;

    /// <summary>The view <paramref name="text"/> names: "scope:METRES", "kill" or "explosion".</summary>
    public static LookView Parse(string text)
    {
        const string scope = "scope:";
        if (text == "kill") return new LookView(LookKind.Kill, KillMetres);
        if (text == "explosion") return new LookView(LookKind.Explosion, ExplosionMetres);
        if (text.StartsWith(scope, StringComparison.Ordinal)
            && float.TryParse(text[scope.Length..], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float metres))
            return metres is >= NearestMetres and <= FarthestMetres
                ? new LookView(LookKind.Scope, metres)
                : throw new CommandLineError($"--look {text}: the soldier stands {NearestMetres:0} to {FarthestMetres:0} m away.");
        throw new CommandLineError($"--look knows scope:METRES, kill and explosion, not \"{text}\".");
    }
}
