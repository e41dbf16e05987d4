namespace Ridgeline.Engine;

/// <summary>
/// The enabled particle systems and trails of one world, advanced once a frame after physics.
/// Advancing runs no game code, so nothing joins or leaves the lists while they are walked.
/// </summary>
internal sealed class EffectsService
{
    // Sized for a busy field, so the pooled effects of a fight switched on at once grow nothing.
    private const int Busy = 256;

    public SlotList<ParticleSystem> ParticleSystems { get; } = new(Busy);

    public SlotList<TrailRenderer> Trails { get; } = new(Busy);

    public void Advance(float delta)
    {
        List<ParticleSystem> systems = ParticleSystems.Items;
        for (int i = 0; i < systems.Count; i++) systems[i].Advance(delta);
        List<TrailRenderer> trails = Trails.Items;
        for (int i = 0; i < trails.Count; i++) trails[i].Advance(delta);
    }
}
