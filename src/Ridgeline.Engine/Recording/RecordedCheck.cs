namespace Ridgeline.Engine;

/// <summary>The state written at the start of one second of a recording, field by field.</summary>
public sealed class RecordedCheck
{
    /// <summary>The second of game time the check was taken at.</summary>
    public int Second { get; init; }
    /// <summary>The state's values at that second, by label.</summary>
    public IReadOnlyList<(string Label, double Value)> Fields { get; init; } = Array.Empty<(string, double)>();

    /// <summary>One line naming the first field where <paramref name="now"/> differs, or null when it agrees.</summary>
    public string? Difference(StateFields now)
    {
        IReadOnlyList<StateField> fields = now.All;
        int shared = Math.Min(fields.Count, Fields.Count);
        for (int i = 0; i < shared; i++)
        {
            (string label, double recorded) = Fields[i];
            StateField field = fields[i];
            string here = field.Label;
            if (here != label) return $"{At} {label} is {Text(recorded)} in the recording, but here the field is {here}.";
            if (field.Value.Equals(recorded)) continue;
            return $"{At} {label} is {Text(field.Value)}, but {Text(recorded)} in the recording.";
        }
        if (Fields.Count > shared) return $"{At} {Fields[shared].Label} is {Text(Fields[shared].Value)} in the recording, but absent here.";
        if (fields.Count > shared) return $"{At} {fields[shared].Label} is {Text(fields[shared].Value)}, but absent in the recording.";
        return null;
    }

    private string At => $"the replay departs from the recording at second {Second}:";

    private static string Text(double value) => value.ToString("R", System.Globalization.CultureInfo.InvariantCulture);
}
