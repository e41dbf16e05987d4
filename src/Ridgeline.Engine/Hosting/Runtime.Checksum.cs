namespace Ridgeline.Engine;

public sealed partial class Runtime
{
    private List<Action<StateFields>>? _checksumParts;

    /// <summary>
    /// The parts of the state a recording checks each second, in order: each adds its counters and
    /// positions. Game code adds its own; a replay that finds a different value stops there.
    /// </summary>
    public List<Action<StateFields>> ChecksumParts => _checksumParts ??= new List<Action<StateFields>>();
}
