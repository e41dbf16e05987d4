/*
 * Turns a recording's header into one line of JSON and back. RecordingWriter.Create puts the line
 * from Write second in the file, and Recording.Load hands that line to Read, raising a
 * RecordingError when it gets null. Write and Read must agree on the property names and on the
 * kind names that TypeName emits and Value parses.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ridgeline.Engine;

/// <summary>The header as one line of JSON; stored values keep their kind, and floats their exact bits as text.</summary>
internal static class RecordingHeaderJson
{
    public static string Write(RecordingHeader header)
    {
        var settings = new JsonObject();
        // Each setting becomes a two-element array, kind first and text second, the order in which
        // Read takes them back.
        foreach ((string key, StoredValue value) in header.Settings)
            settings[key] = new JsonArray(TypeName(value.Type), value.ToString());
        var options = new JsonObject();
        foreach ((string key, string value) in header.Options) options[key] = value;
        var root = new JsonObject
        {
            ["formatVersion"] = header.FormatVersion,
            ["gameVersion"] = header.GameVersion,
            ["seed"] = header.Seed,
            ["scene"] = header.Scene,
            ["sceneName"] = header.SceneName,
            ["today"] = header.Today,
            ["settings"] = settings,
            ["options"] = options,
        };
        // Without options the JSON comes out unindented and newlines inside strings are escaped,
        // so the header stays on the single line that Load expects.
        return root.ToJsonString();
    }

    /// <summary>The header in <paramref name="line"/>; null when it is not a header this build can read.</summary>
    public static RecordingHeader? Read(string line)
    {
        try
        {
            if (JsonNode.Parse(line) is not JsonObject root) return null;
            var settings = new List<KeyValuePair<string, StoredValue>>();
            foreach ((string key, JsonNode? node) in Field(root, "settings").AsObject())
            {
                JsonArray pair = Present(node).AsArray();
                // For example, ["int", "5"] comes back as the integer 5, while ["string", "5"]
                // stays text.
                settings.Add(new(key, Value(Present(pair[0]).GetValue<string>(), Present(pair[1]).GetValue<string>())));
            }
            var options = new List<KeyValuePair<string, string>>();
            foreach ((string key, JsonNode? node) in Field(root, "options").AsObject()) options.Add(new(key, Present(node).GetValue<string>()));
            // The version is only read here; Load compares it with RecordingFormat.Version
            // afterwards.
            return new RecordingHeader
            {
                FormatVersion = Field(root, "formatVersion").GetValue<int>(),
                GameVersion = Field(root, "gameVersion").GetValue<string>(),
                Seed = Field(root, "seed").GetValue<int>(),
                Scene = Field(root, "scene").GetValue<int>(),
                SceneName = Field(root, "sceneName").GetValue<string>(),
                Today = Field(root, "today").GetValue<string>(),
                Settings = settings,
                Options = options,
            };
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>
    /// The indexer gives null both for a missing property and for a JSON null, so Present rejects
    /// either with a FormatException, which Read turns into null.
    /// </summary>
    private static JsonNode Field(JsonObject root, string name) => Present(root[name]);

    private static JsonNode Present(JsonNode? node) => node ?? throw new FormatException("a header field is empty");

    /// <summary>
    /// A new stored kind needs a name here and a matching case in Value, or it is written as
    /// "string".
    /// </summary>
    private static string TypeName(StoredType type) => type switch
    {
        StoredType.Int => "int",
        StoredType.Float => "float",
        _ => "string",
    };

    private static StoredValue Value(string type, string text) => type switch
    {
        "int" => StoredValue.Of(int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture)),
        "float" => StoredValue.Of(float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture)),
        "string" => StoredValue.Of(text),
        _ => throw new FormatException($"unknown stored kind \"{type}\""),
    };
}
