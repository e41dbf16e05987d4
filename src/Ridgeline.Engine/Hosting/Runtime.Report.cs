namespace Ridgeline.Engine;

public sealed partial class Runtime
{
    private Dictionary<string, Func<object?>>? _reportSections;

    /// <summary>
    /// Extra sections of the run report by name, each a function returning a value that
    /// serialises to JSON (numbers, strings, lists, dictionaries). Game code adds its state here.
    /// </summary>
    public Dictionary<string, Func<object?>> ReportSections => _reportSections ??= new Dictionary<string, Func<object?>>(StringComparer.Ordinal);
}
