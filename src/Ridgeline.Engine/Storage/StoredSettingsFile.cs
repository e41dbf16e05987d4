using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Ridgeline.Engine;

/// <summary>
/// The JSON form of the stored settings: <c>{"format": 1, "values": {"Coin": {"int": 140},
/// "Volume": {"float": 0.75}, "Name": {"string": "abc"}}}</c>. Floats are written in their
/// shortest exact form; non-finite floats as the strings "NaN", "Infinity", "-Infinity".
/// </summary>
internal static class StoredSettingsFile
{
    private const int Format = 1;

    public static byte[] Write(IReadOnlyDictionary<string, StoredValue> values)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("format", Format);
            json.WriteStartObject("values");
            foreach ((string key, StoredValue value) in values.OrderBy(v => v.Key, StringComparer.Ordinal))
            {
                json.WriteStartObject(key);
                switch (value.Type)
                {
                    case StoredType.Int: json.WriteNumber("int", value.Int); break;
                    case StoredType.Float when float.IsFinite(value.Float): json.WriteNumber("float", value.Float); break;
                    case StoredType.Float: json.WriteString("float", value.Float.ToString(CultureInfo.InvariantCulture)); break;
                    default: json.WriteString("string", value.String); break;
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Parses a file's bytes; throws <see cref="FormatException"/> naming the first fault.</summary>
    public static Dictionary<string, StoredValue> Read(byte[] bytes)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException ex)
        {
            throw new FormatException("not valid JSON (" + ex.Message + ")", ex);
        }
        using (document)
        {
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("format", out JsonElement format) || format.ValueKind != JsonValueKind.Number)
                throw new FormatException("no \"format\" number at the top");
            if (format.GetInt32() != Format) throw new FormatException($"format {format.GetRawText()} is not one this game reads");
            if (!root.TryGetProperty("values", out JsonElement values) || values.ValueKind != JsonValueKind.Object)
                throw new FormatException("no \"values\" object");
            var result = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
            foreach (JsonProperty entry in values.EnumerateObject()) result[entry.Name] = ReadValue(entry);
            return result;
        }
    }

    private static StoredValue ReadValue(JsonProperty entry)
    {
        if (entry.Value.ValueKind != JsonValueKind.Object) throw new FormatException($"key \"{entry.Name}\" is not an object");
        using JsonElement.ObjectEnumerator fields = entry.Value.EnumerateObject();
        if (!fields.MoveNext()) throw new FormatException($"key \"{entry.Name}\" has no value");
        JsonProperty field = fields.Current;
        if (fields.MoveNext()) throw new FormatException($"key \"{entry.Name}\" has more than one value");
        JsonElement v = field.Value;
        switch (field.Name)
        {
            case "int" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i):
                return StoredValue.Of(i);
            case "float" when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f) && float.IsFinite(f):
                return StoredValue.Of(f);
            case "float" when v.ValueKind == JsonValueKind.String && float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float special) && !float.IsFinite(special):
                return StoredValue.Of(special);
            case "string" when v.ValueKind == JsonValueKind.String:
                return StoredValue.Of(v.GetString()!);
            default:
                throw new FormatException($"key \"{entry.Name}\" has an unreadable {field.Name} value {Shorten(v.GetRawText())}");
        }
    }

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";

    public static readonly Encoding Utf8 = new UTF8Encoding(false);
}
