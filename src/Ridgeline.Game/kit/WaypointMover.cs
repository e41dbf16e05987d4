using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Walks its object along a path of waypoints at <see cref="Speed"/>, turning to face the way it
/// goes and playing <see cref="WalkClip"/> on the object's animation player while it moves.
/// <see cref="StartMove"/> (also sent by name as a message) sets it off from where it stands;
/// <see cref="Stop"/> halts it on the spot and leaves the clip alone, since whoever stops a soldier
/// plays the clip it wants next. With a <see cref="CornerPause"/> the object stands for that long
/// at each waypoint it walks to, playing <see cref="IdleClip"/> and turning toward the next leg,
/// so a man on patrol holds still for a moment where his path bends. The path, speed, loop,
/// pause and clips are scene settings.
/// </summary>
public sealed class WaypointMover : Behaviour
{
    private const float ArrivalDistance = 0.01f;

    private readonly List<Transform> _waypoints = new();
    private AnimationPlayer? _animation;
    private int _target = -1;
    private int _direction = 1;
    private float _speed = 1.6f;
    private float _pauseLeft;
    private bool _walkedSinceCorner;

    /// <summary>The waypoints in walking order; the mover reads them afresh every frame, so they may be moved.</summary>
    public List<Transform> Waypoints => _waypoints;

    /// <summary>Walking speed in metres per second, positive; 1.6 by default.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(Speed), "A walking speed is a finite number above 0.");
            _speed = value;
        }
    }

    /// <summary>How fast the object turns toward its heading, in degrees per second.</summary>
    public float TurnSpeed { get; set; } = 240f;

    public PathLoop Loop { get; set; } = PathLoop.Loop;

    /// <summary>The waypoint the object stands at before it first moves (the scene places it there).</summary>
    public int StartPoint { get; set; }

    /// <summary>Sets off by itself when the scene starts.</summary>
    public bool MoveOnStart { get; set; }

    /// <summary>The clip played while walking; "walk" by default.</summary>
    public string WalkClip { get; set; } = "walk";

    /// <summary>The clip played when a <see cref="PathLoop.Once"/> path ends and while pausing at a corner; "idle" by default.</summary>
    public string IdleClip { get; set; } = "idle";

    /// <summary>Seconds of game time the object stands at each waypoint it walks to before it walks on; 0 (the default) never stops.</summary>
    public float CornerPause { get; set; }

    /// <summary>True while the object stands at a corner, between legs of its walk.</summary>
    public bool IsPausing => IsMoving && _pauseLeft > 0f;

    /// <summary>True between a start and the next stop (or the end of a one-way path).</summary>
    public bool IsMoving { get; private set; }

    /// <summary>The waypoint the object is walking toward, or -1 before it first moves.</summary>
    public int TargetIndex => _target;

    protected override void OnCreate() => _animation = SceneObject.GetComponent<AnimationPlayer>();

    protected override void OnStart()
    {
        if (MoveOnStart) StartMove();
    }

    /// <summary>
    /// Sets off along the path from where the object stands and keeps walking until stopped; on a
    /// mover already walking it starts the walk clip again. A mover without waypoints does nothing.
    /// </summary>
    public void StartMove()
    {
        if (_waypoints.Count == 0) return;
        // The first walk heads for the start point, which the object normally stands on already,
        // so the path is taken up from there.
        if (_target < 0 || _target >= _waypoints.Count)
        {
            _direction = 1;
            _target = Math.Clamp(StartPoint, 0, _waypoints.Count - 1);
        }
        IsMoving = true;
        _pauseLeft = 0f;
        if (_animation != null)
        {
            _animation.Stop(WalkClip);
            _animation.CrossFade(WalkClip, 0.2f);
        }
    }

    /// <summary>Halts at once where the object stands; the playing clip is left as it is.</summary>
    public void Stop() => IsMoving = false;

    protected override void OnUpdate()
    {
        if (!IsMoving || _waypoints.Count == 0) return;
        Transform self = SceneObject.Transform;
        if (_pauseLeft > 0f)
        {
            Face(self, _waypoints[_target].Position - self.Position);
            _pauseLeft -= Time.FrameDelta;
            if (_pauseLeft > 0f) return;
            _pauseLeft = 0f;
            _animation?.CrossFade(WalkClip, 0.2f);
            return;
        }
        float budget = _speed * Time.FrameDelta;
        // A short leg may be walked in part of a frame; the rest of the step goes on along the next one.
        for (int guard = 0; guard <= _waypoints.Count && budget > 0f && IsMoving; guard++)
        {
            Vector3 goal = _waypoints[_target].Position;
            Vector3 toGoal = goal - self.Position;
            float distance = toGoal.Length();
            Face(self, toGoal);
            if (distance > budget + ArrivalDistance)
            {
                self.Position += toGoal / distance * budget;
                _walkedSinceCorner = true;
                return;
            }
            self.Position = goal;
            budget -= distance;
            _walkedSinceCorner |= distance > ArrivalDistance;
            Arrive();
            // The first arrival, at the point the object already stands on, is no corner.
            if (!IsMoving || CornerPause <= 0f || !_walkedSinceCorner) continue;
            _walkedSinceCorner = false;
            _pauseLeft = CornerPause;
            _animation?.CrossFade(IdleClip, 0.3f);
            return;
        }
    }

    private void Face(Transform self, Vector3 heading)
    {
        heading.Y = 0f;
        if (heading.LengthSquared() < 1e-6f) return;
        Quaternion want = Rotations.LookRotation(Vector3.Normalize(heading));
        self.Rotation = Rotations.RotateTowards(self.Rotation, want, TurnSpeed * Time.FrameDelta);
    }

    private void Arrive()
    {
        int reached = _target;
        bool atEnd = _direction > 0 ? reached == _waypoints.Count - 1 : reached == 0;
        if (atEnd && Loop == PathLoop.Once)
        {
            IsMoving = false;
            _animation?.CrossFade(IdleClip, 0.3f);
            return;
        }
        if (atEnd && Loop == PathLoop.PingPong) _direction = -_direction;
        _target = NextAfter(reached);
    }

    private int NextAfter(int index)
    {
        int next = index + _direction;
        if (next >= _waypoints.Count) return 0;
        return next < 0 ? _waypoints.Count - 1 : next;
    }
}
