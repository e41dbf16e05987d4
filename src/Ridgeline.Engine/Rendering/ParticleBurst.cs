namespace Ridgeline.Engine;

/// <summary><see cref="Count"/> particles emitted at once, <see cref="Time"/> seconds into each cycle of a system.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
