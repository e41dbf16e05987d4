/*
 * Reads the command line from left to right into one options record, replacing it with a changed
 * copy at each recognised option. The loop in Parse splits off an inline value; two local
 * functions then supply the option's value, from the inline part or the next argument, or refuse
 * one that is not wanted. Small converters judge a value by its form alone and throw an error that
 * names the option. Whether options agree with each other, or a named scene or folder exists, is
 * for Availability and OptionChecks.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Ridgeline.Autoplay;
using Ridgeline.Engine;
using Ridgeline.Looks;

namespace Ridgeline.CommandLine;

/// <summary>Turns arguments into <see cref="RunOptions"/>; anything it does not understand is a <see cref="CommandLineError"/>.</summary>
internal static partial class CommandLineParser
{
    /// <summary>
    /// A repeated option overwrites its earlier value, so the last one wins, while repeated --set
    /// pairs are all kept in the order given.
    /// </summary>
    public static RunOptions Parse(IReadOnlyList<string> args)
    {
        var options = new RunOptions();
        var sets = new List<(string, StoredValue)>();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int equals = arg.IndexOf('=');
            // Only the first "=" splits, so --set=a=b gives the name --set and the value a=b. An
            // "=" at index 2 would leave no name, so "--=x" stays whole and ends as an unknown
            // option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                name = arg[..equals];
                inline = arg[(equals + 1)..];
            }
            // Call this at most once per option: without an inline value it moves i forward, and a
            // second call would swallow another argument. A next argument starting with "--"
            // counts as a missing value, but "--seed -5" works because one dash is let through. A
            // value that itself begins with "--" has to be given inline.
            string Value()
            {
                if (inline != null) return inline;
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new CommandLineError($"{name} needs a value.");
                return args[++i];
            }
            // Even "--mute=" is refused, since its inline value is empty but not null. A separate
            // word after a flag is not taken here; the loop meets it next as an unknown option.
            void NoValue()
            {
                if (inline != null) throw new CommandLineError($"{name} takes no value.");
            }

            switch (name)
            {
                case "--scene": options = options with { Scene = Value() }; break;
                case "--headless": NoValue(); options = options with { Headless = true }; break;
                case "--frames": options = options with { Frames = PositiveInt(name, Value()) }; break;
                case "--seconds": options = options with { Seconds = PositiveFloat(name, Value()) }; break;
                case "--autoplay": NoValue(); options = options with { Autoplay = true }; break;
                case "--bot-skill": options = options with { BotSkill = Skill(Value()) }; break;
                case "--until": options = options with { Until = Event(Value()) }; break;
                case "--prefs": options = options with { PrefsPath = Path(name, Value()) }; break;
                case "--leaderboard": options = options with { LeaderboardPath = Path(name, Value()) }; break;
                case "--set": sets.Add(Setting(Value())); break;
                // The pattern keeps the value in r so that Value() runs once for both the test and
                // the result.
                case "--report": options = options with { ReportPath = Value() is var r && r == "-" ? r : Path(name, r) }; break;
                case "--screenshot": options = options with { ScreenshotPath = Path(name, Value()) }; break;
                case "--width": options = options with { Width = PositiveInt(name, Value()) }; break;
                case "--height": options = options with { Height = PositiveInt(name, Value()) }; break;
                case "--fullscreen": NoValue(); options = options with { Fullscreen = true }; break;
                case "--seed": options = options with { Seed = Int(name, Value()) }; break;
                case "--no-ads": NoValue(); options = options with { NoAds = true }; break;
                case "--mute": NoValue(); options = options with { Mute = true }; break;
                case "--developer": NoValue(); options = options with { Developer = true }; break;
                case "--log-level": options = options with { LogLevel = Level(Value()) }; break;
                case "--log-file": options = options with { LogFile = Path(name, Value()) }; break;
                case "--bench": NoValue(); options = options with { Bench = true }; break;
                // Sets Bench as well, so --bench need not be given beside it.
                case "--bench-passes": NoValue(); options = options with { Bench = true, BenchPasses = true }; break;
                case "--record": options = options with { RecordPath = Path(name, Value()) }; break;
                case "--replay": options = options with { ReplayPath = Path(name, Value()) }; break;
                case "--replay-from": options = options with { ReplayFrom = NonNegativeInt(name, Value()) }; break;
                case "--replay-kill": options = options with { ReplayKill = NonNegativeInt(name, Value()) }; break;
                case "--look": options = options with { Look = LookView.Parse(Value()) }; break;
                case "--fixed-step": NoValue(); options = options with { FixedStep = true }; break;
                case "--help" or "-h": NoValue(); options = options with { Help = true }; break;
                default: throw new CommandLineError($"unknown option \"{arg}\".");
            }
        }
        return options with { Sets = sets };
    }

    /// <summary>
    /// KEY=VALUE: an integer, a number with a point or an exponent, or else text. Text that looks
    /// like a number but is not one that can be stored (too large for an int, not finite,
    /// hexadecimal) is refused rather than stored as text that would then read as 0.
    /// </summary>
    internal static (string, StoredValue) Setting(string text)
    {
        int equals = text.IndexOf('=');
        // Refuses both a missing "=" (-1) and an empty key (0). The value may be empty or hold
        // further "=" signs.
        if (equals <= 0) throw new CommandLineError($"--set needs KEY=VALUE, got \"{text}\".");
        string key = text[..equals];
        string value = text[(equals + 1)..];
        StoredValue stored = SettingValue(text, value);
        string? problem = StoredLimits.Problem(key, stored);
        return problem == null ? (key, stored) : throw new CommandLineError($"--set {Shorten(text)}: {problem}.");
    }

    /// <summary>
    /// The order of the tests matters. 3000000000 fails the int parse but matches WholeNumber, so
    /// it is refused before Number could accept it as a float. 1e3 passes on to become the float
    /// 1000, and only what no test claims is stored as text.
    /// </summary>
    private static StoredValue SettingValue(string text, string value)
    {
        const NumberStyles number = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;
        if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i)) return StoredValue.Of(i);
        if (WholeNumber().IsMatch(value))
            throw new CommandLineError($"--set {Shorten(text)}: an integer must lie between {int.MinValue} and {int.MaxValue}.");
        if (Number().IsMatch(value))
        {
            // Parsing 1e99 gives infinity rather than an exception, so the finite test is what
            // catches a number that is too large.
            float f = float.Parse(value, number, CultureInfo.InvariantCulture);
            return float.IsFinite(f) ? StoredValue.Of(f) : throw new CommandLineError($"--set {Shorten(text)}: a number must be finite, and this one is too large.");
        }
        if (NonFinite().IsMatch(value)) throw new CommandLineError($"--set {Shorten(text)}: a number must be finite.");
        if (Hexadecimal().IsMatch(value)) throw new CommandLineError($"--set {Shorten(text)}: write the number in decimal.");
        return StoredValue.Of(value);
    }

    [GeneratedRegex(@"^[+-]?[0-9]+$")]
    private static partial Regex WholeNumber();

    /// <summary>
    /// Takes "5.", ".5" and "1e3", but needs a digit beside the point, so a lone "." stays text.
    /// </summary>
    [GeneratedRegex(@"^[+-]?([0-9]+\.?[0-9]*|\.[0-9]+)([eE][+-]?[0-9]+)?$")]
    private static partial Regex Number();

    [GeneratedRegex(@"^[+-]?(nan|inf|infinity|∞)$", RegexOptions.IgnoreCase)]
    private static partial Regex NonFinite();

    [GeneratedRegex(@"^[+-]?0[xX][0-9a-fA-F]+$")]
    private static partial Regex Hexadecimal();

    private static string Shorten(string text) => text.Length <= 60 ? text : text[..60] + "...";

    /// <summary>
    /// The length test demands at least one character after "scene:"; OptionChecks looks the name
    /// up later.
    /// </summary>
    private static string Event(string text)
    {
        bool known = text is "wave-complete" or "game-completed" or "player-dead" || (text.StartsWith("scene:", StringComparison.Ordinal) && text.Length > 6);
        return known ? text : throw new CommandLineError($"--until knows scene:NAME, wave-complete, game-completed and player-dead, not \"{text}\".");
    }

    /// <summary>
    /// Matches exact lower case, unlike Level, which lowers the text first.
    /// </summary>
    private static BotSkill Skill(string text) => text switch
    {
        "full" => BotSkill.Full,
        "newcomer" => BotSkill.Newcomer,
        _ => throw new CommandLineError($"--bot-skill is full or newcomer, not \"{text}\"."),
    };

    private static LogLevel Level(string text) => text.ToLowerInvariant() switch
    {
        "debug" => LogLevel.Debug,
        "info" => LogLevel.Info,
        "warning" or "warn" => LogLevel.Warning,
        "error" => LogLevel.Error,
        "off" => LogLevel.Off,
        _ => throw new CommandLineError($"--log-level is debug, info, warning, error or off, not \"{text}\"."),
    };

    /// <summary>
    /// Hides System.IO.Path inside this class, hence the full name in the body.
    /// </summary>
    private static string Path(string name, string text) =>
        text.Length == 0 || text.IndexOfAny(System.IO.Path.GetInvalidPathChars()) >= 0 ? throw new CommandLineError($"{name} needs a file path, got \"{text}\".") : text;

    /// <summary>
    /// Takes a sign but no spaces, point or exponent. --seed uses it directly and so may be
    /// negative.
    /// </summary>
    private static int Int(string name, string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? v : throw new CommandLineError($"{name} needs a whole number, got \"{text}\".");

    private static int PositiveInt(string name, string text)
    {
        int v = Int(name, text);
        return v > 0 ? v : throw new CommandLineError($"{name} needs a number above 0, got \"{text}\".");
    }

    private static int NonNegativeInt(string name, string text)
    {
        int v = Int(name, text);
        return v >= 0 ? v : throw new CommandLineError($"{name} needs a frame number, 0 or more, got \"{text}\".");
    }

    /// <summary>
    /// NaN fails v &gt; 0 and infinity fails the finite test, so neither can become a duration.
    /// </summary>
    private static float PositiveFloat(string name, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && v > 0f && float.IsFinite(v)
            ? v
            : throw new CommandLineError($"{name} needs a number of seconds above 0, got \"{text}\".");
}
