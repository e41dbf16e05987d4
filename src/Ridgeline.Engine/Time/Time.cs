namespace Ridgeline.Engine;

/// <summary>
/// The world's clock. Game time advances by each frame's step times the <see cref="Scale"/>;
/// physics runs in fixed steps of <see cref="PhysicsStep"/> as often as scaled time requires.
/// Real time ignores the scale.
/// </summary>
public sealed class Time
{
    private float _scale = 1f;
    private float _physicsStep = 0.02f;

    // Summed in double: a float total stops absorbing 1/60 s steps exactly after a few minutes,
    // so the clocks would drift and deadlines taken on them would come a frame late.
    private double _gameTime;
    private double _realTime;
    private double _physicsTime;

    /// <summary>Seconds of scaled game time since the world began.</summary>
    public float GameTime { get => (float)_gameTime; internal set => _gameTime = value; }

    /// <summary>Seconds of real time since the world began (the sum of unscaled frame steps).</summary>
    public float RealTime { get => (float)_realTime; internal set => _realTime = value; }

    /// <summary>Scaled length of this frame; inside a physics step, the physics step.</summary>
    public float Delta => InPhysicsStep ? _physicsStep : FrameDelta;

    /// <summary>Scaled length of this frame, also inside a physics step.</summary>
    public float FrameDelta { get; internal set; }

    /// <summary>Real length of this frame.</summary>
    public float UnscaledDelta { get; internal set; }

    /// <summary>The fixed step of the physics simulation, 0.02 s unless changed.</summary>
    public float PhysicsStep
    {
        get => _physicsStep;
        set
        {
            if (!(value > 0f) || value > 0.1f) throw new ArgumentOutOfRangeException(nameof(PhysicsStep), "The physics step lies in (0, 0.1] seconds.");
            _physicsStep = value;
        }
    }

    /// <summary>Game time of the physics simulation.</summary>
    public float PhysicsTime { get => (float)_physicsTime; internal set => _physicsTime = value; }

    /// <summary>How fast game time runs: 1 normal, 0 paused (motion, physics and scaled waits stop).</summary>
    public float Scale
    {
        get => _scale;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(Scale), "The time scale is a finite number, 0 or more.");
            _scale = value;
        }
    }

    /// <summary>Frames run so far; the first frame is number 1.</summary>
    public int FrameCount { get; internal set; }

    /// <summary>Frames per second the window aims for (headless runs ignore it).</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Most physics steps in one frame; time beyond them is dropped.</summary>
    public int MaxPhysicsStepsPerFrame { get; set; } = 5;

    /// <summary>True on a frame that dropped physics time because it fell behind.</summary>
    public bool FallingBehind { get; internal set; }

    /// <summary>True while the physics steps run.</summary>
    public bool InPhysicsStep { get; internal set; }

    internal float PhysicsAccumulator;

    /// <summary>Starts a frame of <paramref name="unscaledDelta"/> real seconds.</summary>
    internal void BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDelta = unscaledDelta;
        FrameDelta = unscaledDelta * _scale;
        _realTime += unscaledDelta;
        _gameTime += FrameDelta;
    }

    /// <summary>Counts one fixed physics step.</summary>
    internal void AdvancePhysics() => _physicsTime += _physicsStep;
}
