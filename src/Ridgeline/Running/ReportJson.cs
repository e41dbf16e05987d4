using System.Collections;
using System.Text;
using System.Text.Json;

namespace Ridgeline.Running;

/// <summary>
/// Writes the report's tree of dictionaries, lists and plain values as indented JSON. The
/// general serializer first builds its metadata for every type it meets by reflection, which cost
/// a headless run a tenth of a second at exit; the report holds only these few kinds of value.
/// </summary>
internal static class ReportJson
{
    public static string Write(object? value)
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            WriteValue(writer, value);
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null: writer.WriteNullValue(); break;
            case string text: writer.WriteStringValue(text); break;
            case bool flag: writer.WriteBooleanValue(flag); break;
            case int number: writer.WriteNumberValue(number); break;
            case long number: writer.WriteNumberValue(number); break;
            case float number: writer.WriteNumberValue(number); break;
            case double number: writer.WriteNumberValue(number); break;
            case IDictionary members:
                writer.WriteStartObject();
                foreach (DictionaryEntry member in members)
                {
                    writer.WritePropertyName(Convert.ToString(member.Key, System.Globalization.CultureInfo.InvariantCulture)!);
                    WriteValue(writer, member.Value);
                }
                writer.WriteEndObject();
                break;
            case IEnumerable items:
                writer.WriteStartArray();
                foreach (object? item in items) WriteValue(writer, item);
                writer.WriteEndArray();
                break;
            default:
                // Any other kind a section may hand over still reaches the report, through the general serializer.
                JsonSerializer.Serialize(writer, value, value.GetType());
                break;
        }
    }
}
