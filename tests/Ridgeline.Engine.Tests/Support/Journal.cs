namespace Ridgeline.Engine.Tests.Support;

/// <summary>Filters of a step journal written by <see cref="Probe"/>.</summary>
public static class Journal
{
    /// <summary>The entries of one object, without the "Object." prefix.</summary>
    public static List<string> Of(this List<string> journal, string objectName) =>
        journal.Where(e => e.StartsWith(objectName + ".", StringComparison.Ordinal)).Select(e => e[(objectName.Length + 1)..]).ToList();

    /// <summary>The entries of one step, in order, naming the objects.</summary>
    public static List<string> Step(this List<string> journal, string step) =>
        journal.Where(e => e.EndsWith("." + step, StringComparison.Ordinal)).Select(e => e[..^(step.Length + 1)]).ToList();
}
