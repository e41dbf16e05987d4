using System.Globalization;

namespace Ridgeline.Engine;

/// <summary>The three kinds of stored value.</summary>
public enum StoredType
{
    /// <summary>A whole number.</summary>
    Int,
    /// <summary>A number with a fraction.</summary>
    Float,
    /// <summary>Text.</summary>
    String,
}

/// <summary>One stored value with its kind.</summary>
public readonly record struct StoredValue(StoredType Type, int Int, float Float, string String)
{
    /// <summary>An integer value.</summary>
    public static StoredValue Of(int value) => new(StoredType.Int, value, 0f, "");
    /// <summary>A number value.</summary>
    public static StoredValue Of(float value) => new(StoredType.Float, 0, value, "");
    /// <summary>A text value.</summary>
    public static StoredValue Of(string value) => new(StoredType.String, 0, 0f, value);

    /// <summary>The value as text: integers plainly, floats in their shortest exact form.</summary>
    public override string ToString() => Type switch
    {
        StoredType.Int => Int.ToString(CultureInfo.InvariantCulture),
        StoredType.Float => Float.ToString("R", CultureInfo.InvariantCulture),
        _ => String,
    };
}
