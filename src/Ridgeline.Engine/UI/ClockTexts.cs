using System.Globalization;

namespace Ridgeline.Engine;

/// <summary>
/// The texts of whole seconds as minutes and seconds ("4:07"), from 0 to just under an hour, made
/// when the table is made: a result panel showing a run's time then makes no string in play. An
/// hour or more reads "1:02:07", formatted when asked for.
/// </summary>
public static class ClockTexts
{
    private const int Hour = 3600;

    // Made with the first world (see Runtime), not at the first result.
    private static readonly string[] Texts = Make();

    private static string[] Make()
    {
        var texts = new string[Hour];
        for (int i = 0; i < Hour; i++) texts[i] = Format(i);
        return texts;
    }

    /// <summary>The text of <paramref name="seconds"/> whole seconds; negative counts as 0.</summary>
    public static string Of(int seconds)
    {
        if (seconds < 0) seconds = 0;
        return seconds < Hour ? Texts[seconds] : Format(seconds);
    }

    private static string Format(int total)
    {
        int h = total / Hour, m = total / 60 % 60, sec = total % 60;
        return h > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{h}:{m:00}:{sec:00}")
            : string.Create(CultureInfo.InvariantCulture, $"{m}:{sec:00}");
    }
}
