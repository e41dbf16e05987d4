/*
 * Turns the dictionary of stored values into UTF-8 JSON bytes and back, touching no disk and
 * keeping no state between calls. StoredSettings hands its values to Write when saving and the
 * file's bytes to Read when loading. Read first settles whether the file as a whole is usable and
 * throws FormatException if not, on which the caller sets the file aside. ReadValues then judges
 * each entry alone and turns trouble into notes, which the caller logs before keeping a copy of
 * the file.
 */
using System.Text.Json;

namespace Ridgeline.Engine;

/// <summary>
/// The JSON form of the stored settings: <c>{"format": 1, "values": {"Coin": {"int": 140},
/// "Volume": {"float": 0.75}, "Name": {"string": "abc"}}}</c>. Floats are written in their
/// shortest exact form. Reading keeps every good value: a value that cannot be read (or could not
/// be written back) is dropped with a note, and only a file that is not this shape at all is refused.
/// </summary>
internal static class StoredSettingsFile
{
    /// <summary>
    /// Write stamps this number and Read accepts no other, so raising it makes files saved with the
    /// old number refused whole unless Read learns to take them.
    /// </summary>
    private const int Format = 1;

    /// <summary>What a file held: its good values and one note for each value dropped or key repeated.</summary>
    public sealed record Contents(Dictionary<string, StoredValue> Values, List<string> Notes);

    /// <summary>
    /// Expects values that passed StoredLimits.Problem, as those in StoredSettings have; the JSON
    /// writer throws on a NaN or infinite float.
    /// </summary>
    public static byte[] Write(IReadOnlyDictionary<string, StoredValue> values)
    {
        using var buffer = new MemoryStream();
        // The writer holds output back until it is flushed, which disposing does, so this block
        // must close before ToArray or the end of the JSON would be missing.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("format", Format);
            json.WriteStartObject("values");
            // Sorting makes the same values give the same bytes, whatever order they were set in.
            foreach ((string key, StoredValue value) in values.OrderBy(v => v.Key, StringComparer.Ordinal))
            {
                json.WriteStartObject(key);
                switch (value.Type)
                {
                    case StoredType.Int: json.WriteNumber("int", value.Int); break;
                    case StoredType.Float: json.WriteNumber("float", value.Float); break;
                    default: json.WriteString("string", value.String); break;
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Parses a file's bytes; throws <see cref="FormatException"/> when the file as a whole is not a settings file.</summary>
    public static Contents Read(byte[] bytes)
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
        // The elements are views into the document, so all that Contents carries must be copied
        // out as strings and numbers before this block ends.
        using (document)
        {
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the file is not a JSON object");
            var notes = new List<string>();
            JsonElement? format = null, values = null;
            // Fields may come in either order, so both are gathered before either is judged. Other
            // top-level fields are skipped without a note and are absent from the next save.
            foreach (JsonProperty field in root.EnumerateObject())
            {
                if (field.NameEquals("format")) Remember(ref format, field.Value, "format", notes);
                else if (field.NameEquals("values")) Remember(ref values, field.Value, "values", notes);
            }
            if (format is not JsonElement f || !TryReadWhole(f, out int number))
                throw new FormatException("no \"format\" number at the top");
            if (number != Format) throw new FormatException($"format {Raw(f)} is not one this game reads");
            if (values is not JsonElement v || v.ValueKind != JsonValueKind.Object) throw new FormatException("no \"values\" object");
            return new Contents(ReadValues(v, notes), notes);
        }
    }

    private static void Remember(ref JsonElement? slot, JsonElement value, string name, List<string> notes)
    {
        if (slot != null) notes.Add($"\"{name}\" appears more than once; the last one is kept");
        slot = value;
    }

    private static Dictionary<string, StoredValue> ReadValues(JsonElement values, List<string> notes)
    {
        var result = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        foreach (JsonProperty entry in values.EnumerateObject())
        {
            string key;
            try
            {
                key = entry.Name;
            }
            catch (InvalidOperationException)
            {
                notes.Add($"dropped {Raw(entry.Value)} under a key that is not valid text");
                continue;
            }
            // The limits are checked only if the value was read, and they are the ones Set
            // applies, so whatever is kept can be saved again.
            string? fault = TryReadValue(entry.Value, out StoredValue value) ?? StoredLimits.Problem(key, value);
            if (fault != null)
            {
                notes.Add($"dropped {Raw(entry.Value)} of key \"{Shorten(key)}\": {fault}");
                // Skipping here leaves an earlier good value of the same key in place: {"int": 5}
                // followed by {"int": 1.5} keeps 5.
                continue;
            }
            if (result.ContainsKey(key)) notes.Add($"key \"{Shorten(key)}\" appears more than once; the last one is kept");
            result[key] = value;
        }
        return result;
    }

    /// <summary>Null when the entry held one readable value; otherwise why not.</summary>
    private static string? TryReadValue(JsonElement entry, out StoredValue value)
    {
        value = default;
        if (entry.ValueKind != JsonValueKind.Object) return "not an object with one typed value";
        using JsonElement.ObjectEnumerator fields = entry.EnumerateObject();
        if (!fields.MoveNext()) return "no value";
        // The field is taken before the second MoveNext, which moves the enumerator on to prove
        // that nothing follows.
        JsonProperty field = fields.Current;
        if (fields.MoveNext()) return "more than one value";
        JsonElement v = field.Value;
        if (field.NameEquals("int"))
        {
            if (!TryReadWhole(v, out int i)) return "not a whole number that fits an int";
            value = StoredValue.Of(i);
        }
        else if (field.NameEquals("float"))
        {
            if (v.ValueKind == JsonValueKind.String) return "not a finite number";
            if (v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out double d)) return "not a number";
            // A number too large for a float becomes infinity here, as 1e39 does;
            // StoredLimits.Problem then refuses it in ReadValues.
            value = StoredValue.Of((float)d);
        }
        else if (field.NameEquals("string"))
        {
            if (v.ValueKind != JsonValueKind.String) return "not text";
            try
            {
                value = StoredValue.Of(v.GetString()!);
            }
            catch (InvalidOperationException)
            {
                return "not valid text";
            }
        }
        else return "not an int, float or string";
        return null;
    }

    /// <summary>A number with no fraction that fits an int, written either way (1 or 1.0).</summary>
    private static bool TryReadWhole(JsonElement v, out int whole)
    {
        whole = 0;
        if (v.ValueKind != JsonValueKind.Number) return false;
        if (v.TryGetInt32(out whole)) return true;
        // Reached by forms TryGetInt32 rejects. 140.0 equals its floor and is in range, giving
        // 140; 1.5 has floor 1 and fails; 2147483648 is above int.MaxValue and fails. The range
        // test must precede the cast.
        if (!v.TryGetDouble(out double d) || d != Math.Floor(d) || d < int.MinValue || d > int.MaxValue) return false;
        whole = (int)d;
        return true;
    }

    private static string Raw(JsonElement v)
    {
        try
        {
            return Shorten(v.GetRawText());
        }
        catch (InvalidOperationException)
        {
            return "a value that is not valid text";
        }
    }

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";
}
