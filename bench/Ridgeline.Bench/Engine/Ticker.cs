using Ridgeline.Engine;

namespace Ridgeline.Bench.Engine;

/// <summary>The least a per-frame behaviour can do, so a benchmark measures the engine around it.</summary>
internal sealed class Ticker : Behaviour
{
    public int Ticks;

    protected internal override void OnUpdate() => Ticks++;
}
