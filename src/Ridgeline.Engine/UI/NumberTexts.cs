using System.Globalization;

namespace Ridgeline.Engine;

/// <summary>
/// The texts of whole numbers from 0 to a bound, each with the same words around it ("$ 40",
/// "3 / 8"), made when the table is made: a counter on screen then changes without making a
/// string in play. Numbers outside the table are formatted when asked for.
/// </summary>
public sealed class NumberTexts
{
    /// <summary>
    /// The plain texts of 0 to 9,999, shared by every counter on screen (coins, points, rounds,
    /// kills). Made with the first world (see <see cref="Runtime"/>), not at the first kill.
    /// </summary>
    public static readonly NumberTexts Plain = new(9999);

    private readonly string[] _texts;
    private readonly string _prefix, _suffix;

    /// <summary>The texts of 0 to <paramref name="max"/>, each between <paramref name="prefix"/> and <paramref name="suffix"/>, made once.</summary>
    public NumberTexts(int max, string prefix = "", string suffix = "")
    {
        ArgumentOutOfRangeException.ThrowIfNegative(max);
        _prefix = prefix ?? throw new ArgumentNullException(nameof(prefix));
        _suffix = suffix ?? throw new ArgumentNullException(nameof(suffix));
        _texts = new string[max + 1];
        for (int i = 0; i <= max; i++) _texts[i] = Format(i);
    }

    /// <summary>The largest number in the table.</summary>
    public int Max => _texts.Length - 1;

    /// <summary>The text of <paramref name="value"/>: from the table within 0 and the largest number, else formatted now.</summary>
    public string this[int value] => value >= 0 && value < _texts.Length ? _texts[value] : Format(value);

    private string Format(int value) => _prefix + value.ToString(CultureInfo.InvariantCulture) + _suffix;
}
