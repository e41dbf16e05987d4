namespace Ridgeline.Engine;

/// <summary>
/// What a stored value may be: only what the settings file can hold and read back. Every way in
/// (a write by the game, a value read from the file, --set on the command line) is checked here.
/// </summary>
public static class StoredLimits
{
    /// <summary>The longest key, in characters.</summary>
    public const int MaxKeyLength = 128;

    /// <summary>The longest text value, in characters.</summary>
    public const int MaxTextLength = 4096;

    /// <summary>Null when <paramref name="key"/> may hold <paramref name="value"/>; otherwise why not.</summary>
    public static string? Problem(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key.Length == 0) return "the key is empty";
        if (key.Length > MaxKeyLength) return $"the key is longer than {MaxKeyLength} characters";
        if (!IsWellFormed(key)) return "the key is not valid text";
        return value.Type switch
        {
            StoredType.Float when !float.IsFinite(value.Float) => "not a finite number",
            StoredType.String when value.String.Length > MaxTextLength => $"text longer than {MaxTextLength} characters",
            StoredType.String when !IsWellFormed(value.String) => "not valid text",
            _ => null,
        };
    }

    /// <summary>False for text with a lone surrogate, which has no UTF-8 form.</summary>
    private static bool IsWellFormed(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(text[i])) return false;
        }
        return true;
    }
}
