using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// Emits and simulates particles in the engine (explosions, flames, blood, muzzle flashes), for the
/// backend to draw as camera-facing quads. While playing, it emits <see cref="EmissionRate"/>
/// particles a second and its <see cref="Bursts"/> at their times in each cycle of
/// <see cref="Duration"/> seconds; a looping system starts a new cycle, another stops emitting at
/// the end of its first. Live particles sit in an array made once (of <see cref="MaxParticles"/>),
/// so a frame allocates nothing; emission beyond the maximum is dropped. Random choices come from
/// the world's seeded generator, so runs repeat. Particles advance after physics each frame in
/// scaled time. Disabling the component stops it and clears its particles; enabling it plays it
/// when <see cref="PlayOnAwake"/> is set.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    /// <summary>The acceleration <see cref="GravityModifier"/> scales, in m/s².</summary>
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    // Made with the system and remade when its maximum is set, both while its object is built: a
    // system first switched on in play (a gun drawn, a blast's copy woken) then allocates nothing.
    // Pooled effects are built once, so the first array's garbage is paid once, at the scene's load.
    private Particle[] _particles = new Particle[100];
    private int _capacity = 100;
    private int _count;
    private float _cycleTime;
    private float _owed;
    private bool _playing;
    private float _duration = 5f;
    private float _rate = 10f;
    private float _coneAngle = 25f;
    private float _shapeRadius;

    /// <summary>Whether emission starts over when its duration ends.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Seconds of one emission cycle; positive.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A cycle lasts a positive time.");
    }

    /// <summary>Whether enabling the component starts it playing.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles emitted per second while playing; zero or more.</summary>
    public float EmissionRate
    {
        get => _rate;
        set => _rate = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The rate is zero or more per second.");
    }

    /// <summary>Particles emitted at once at given times of each cycle (from 0 to <see cref="Duration"/>).</summary>
    public List<ParticleBurst> Bursts { get; } = new();

    /// <summary>Most particles alive at once. Changing it keeps the oldest that still fit.</summary>
    public int MaxParticles
    {
        get => _capacity;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            if (value == _capacity) return;
            _capacity = value;
            Array.Resize(ref _particles, value);
            _count = Math.Min(_count, value);
        }
    }

    /// <summary>Seconds each particle lives, picked per particle.</summary>
    public FloatRange StartLifetime { get; set; } = 1f;

    /// <summary>Metres a second each particle sets off at, picked per particle.</summary>
    public FloatRange StartSpeed { get; set; } = 5f;

    /// <summary>Diameter in metres at birth, picked per particle.</summary>
    public FloatRange StartSize { get; set; } = 1f;

    /// <summary>Colour at birth, multiplied by <see cref="ColorOverLife"/>.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplier of the start size over each particle's life.</summary>
    public LifeCurve SizeOverLife { get; set; } = LifeCurve.One;

    /// <summary>Multiplier of the start colour (alpha included) over each particle's life.</summary>
    public ColorGradient ColorOverLife { get; set; } = ColorGradient.White;

    /// <summary>How much of <see cref="Gravity"/> pulls on the particles: 0 none, 1 full, negative lifts (smoke).</summary>
    public float GravityModifier { get; set; }

    /// <summary>The shape particles are emitted from.</summary>
    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Radius of the sphere or of the cone's base disc in the object's local units (it scales with the object); zero or more.</summary>
    public float ShapeRadius
    {
        get => _shapeRadius;
        set => _shapeRadius = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The radius is zero or more.");
    }

    /// <summary>Half-angle in degrees of the cone around the object's forward, 0 to 90.</summary>
    public float ConeAngle
    {
        get => _coneAngle;
        set => _coneAngle = Math.Clamp(value, 0f, 90f);
    }

    /// <summary>Whether particles move with the system's object (local) or stay where they were emitted (world).</summary>
    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.World;

    /// <summary>Drawn with additive blending (fire, flashes, tracers) instead of alpha blending.</summary>
    public bool Additive { get; set; }

    /// <summary>An optional texture by resource path for each particle's quad; null draws a soft round dot.</summary>
    public string? Texture { get; set; }

    /// <summary>True while emitting: from <see cref="Play"/> until <see cref="Stop"/>, or the end of a non-looping cycle.</summary>
    public bool IsPlaying => _playing;

    /// <summary>True while playing or while particles are still alive.</summary>
    public bool IsAlive => _playing || _count > 0;

    /// <summary>How many particles are alive.</summary>
    public int ParticleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float CycleTime => _cycleTime;

    /// <summary>The live particles, valid until the next frame or change to the system.</summary>
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);

    /// <summary>Starts emitting from the beginning of a cycle; does nothing while already playing. Live particles are kept.</summary>
    public void Play()
    {
        if (_playing) return;
        _playing = true;
        _cycleTime = 0f;
        _owed = 0f;
    }

    /// <summary>Stops emitting; live particles go on until their lifetime ends.</summary>
    public void Stop() => _playing = false;

    /// <summary>Removes every live particle at once; playing goes on.</summary>
    public void Clear() => _count = 0;

    /// <summary>Clears the particles and plays again from the start of a cycle.</summary>
    public void Restart()
    {
        Clear();
        _playing = false;
        Play();
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not (an impact's puff); those beyond the maximum are dropped.</summary>
    public void Emit(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        Spawn(count);
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        Runtime.Effects.ParticleSystems.Add(this);
        if (PlayOnAwake) Restart();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        Runtime.Effects.ParticleSystems.Remove(this);
        _playing = false;
        Clear();
    }

    internal void Advance(float delta)
    {
        if (delta <= 0f) return;
        Simulate(delta);
        if (_playing) EmitOver(delta);
    }

    private void Simulate(float delta)
    {
        if (_count == 0) return;
        Vector3 gravity = Gravity * GravityModifier;
        if (SimulationSpace == SimulationSpace.Local && GravityModifier != 0f)
            gravity = Vector3.Transform(gravity, Quaternion.Inverse(Transform.Rotation));
        LifeCurve size = SizeOverLife;
        ColorGradient color = ColorOverLife;
        for (int i = 0; i < _count; i++)
        {
            ref Particle p = ref _particles[i];
            p.Age += delta;
            if (p.Age >= p.Lifetime)
            {
                // Order does not matter to the drawing, so the last particle fills the gap.
                _particles[i--] = _particles[--_count];
                continue;
            }
            p.Velocity += gravity * delta;
            p.Position += p.Velocity * delta;
            float life = p.Life;
            p.Size = p.StartSize * size.Evaluate(life);
            p.Color = StartColor * color.Evaluate(life);
        }
    }

    private void EmitOver(float delta)
    {
        float start = _cycleTime, end = _cycleTime + delta;
        while (end >= _duration)
        {
            EmitBetween(start, _duration);
            if (!Looping)
            {
                _cycleTime = _duration;
                _playing = false;
                return;
            }
            start = 0f;
            end -= _duration;
        }
        EmitBetween(start, end);
        _cycleTime = end;
    }

    /// <summary>Emits what the rate owes for the span of the cycle from <paramref name="from"/> to <paramref name="to"/>, and the bursts due in it.</summary>
    private void EmitBetween(float from, float to)
    {
        // A cycle shortened while playing leaves nothing to emit before its new end.
        if (to <= from) return;
        _owed += _rate * (to - from);
        int due = (int)_owed;
        _owed -= due;
        for (int i = 0; i < Bursts.Count; i++)
        {
            ParticleBurst burst = Bursts[i];
            if (burst.Time >= from && burst.Time < to) due += Math.Max(burst.Count, 0);
        }
        Spawn(due);
    }

    private void Spawn(int count)
    {
        count = Math.Min(count, _particles.Length - _count);
        if (count <= 0) return;
        EngineRandom random = Runtime.Random;
        bool world = SimulationSpace == SimulationSpace.World;
        Matrix4x4 toWorld = world ? Transform.LocalToWorld : Matrix4x4.Identity;
        Quaternion turn = world ? Transform.Rotation : Quaternion.Identity;
        float size = SizeOverLife.Evaluate(0f);
        Color color = StartColor * ColorOverLife.Evaluate(0f);
        for (int i = 0; i < count; i++)
        {
            (Vector3 origin, Vector3 direction) = Pick(random);
            ref Particle p = ref _particles[_count++];
            p.Position = Vector3.Transform(origin, toWorld);
            p.Velocity = Vector3.Transform(direction, turn) * StartSpeed.Pick(random);
            p.Age = 0f;
            p.Lifetime = MathF.Max(StartLifetime.Pick(random), 1e-4f);
            p.StartSize = StartSize.Pick(random);
            p.Size = p.StartSize * size;
            p.Color = color;
        }
    }

    /// <summary>A birth point and a unit direction in the object's local space, by <see cref="Shape"/>.</summary>
    private (Vector3 Origin, Vector3 Direction) Pick(EngineRandom random)
    {
        switch (Shape)
        {
            case ParticleShape.Sphere:
                Vector3 outward = RandomDirection(random);
                return (outward * (_shapeRadius * random.Value), outward);
            case ParticleShape.Cone:
                Vector2 disc = random.InsideUnitCircle() * _shapeRadius;
                // Uniform over the cap of directions within the angle, not bunched at its axis.
                float cosTheta = Maths.Lerp(1f, MathF.Cos(_coneAngle * Maths.Deg2Rad), random.Value);
                float sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - cosTheta * cosTheta));
                float phi = random.Float(0f, MathF.Tau);
                return (new Vector3(disc, 0f), new Vector3(sinTheta * MathF.Cos(phi), sinTheta * MathF.Sin(phi), cosTheta));
            default:
                return (Vector3.Zero, RandomDirection(random));
        }
    }

    private static Vector3 RandomDirection(EngineRandom random)
    {
        Vector3 v = Maths.NormalizeSafe(random.InsideUnitSphere());
        return v == Vector3.Zero ? Vector3.UnitZ : v;
    }
}
