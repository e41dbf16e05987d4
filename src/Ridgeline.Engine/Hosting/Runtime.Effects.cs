namespace Ridgeline.Engine;

public sealed partial class Runtime
{
    private EffectsService? _effects;

    /// <summary>The world's enabled particle systems and trails.</summary>
    internal EffectsService Effects => _effects ??= new EffectsService();

    // A world that never enabled an effect has nothing to advance.
    partial void AdvanceEffects(float delta) => _effects?.Advance(delta);
}
