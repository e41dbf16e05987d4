using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// A ribbon left behind by a moving object (tracers, rocket smoke). Each frame, after physics, it
/// records its object's world position if that lies at least <see cref="MinVertexDistance"/> from
/// the last point, and drops points older than <see cref="PointLifetime"/> seconds of scaled time. The
/// backend draws from the newest point (width and colour "start") to the oldest ("end"), with the
/// object's current position as the head. Disabling it clears the points, so a pooled object that
/// reappears elsewhere draws no streak across the map.
/// </summary>
public sealed class TrailRenderer : Behaviour
{
    // Room from the start for a short trail seen in slow motion (a tracer under a fifth of the
    // normal speed records a point a frame for five times as many frames), so the ring grows only
    // for long ones.
    private const int StartPoints = 64;
    private Vector3[] _positions = new Vector3[StartPoints];
    private float[] _stamps = new float[StartPoints];
    private int _oldest;
    private int _count;
    private float _clock;
    private float _time = 0.5f;
    private float _minVertexDistance = 0.1f;

    /// <summary>Seconds a point lives; positive.</summary>
    public float PointLifetime
    {
        get => _time;
        set => _time = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Points live a positive time.");
    }

    /// <summary>Metres the object must move from the last point before another is recorded; zero or more.</summary>
    public float MinVertexDistance
    {
        get => _minVertexDistance;
        set => _minVertexDistance = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The distance is zero or more.");
    }

    /// <summary>Width in metres at the head (the newest point).</summary>
    public float StartWidth { get; set; } = 0.1f;

    /// <summary>Width in metres at the tail (the oldest point).</summary>
    public float EndWidth { get; set; }

    /// <summary>The colour at the trail's newest point.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>The colour at the trail's oldest point.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Whether new points are recorded; old ones still expire while false.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Drawn with additive blending instead of alpha blending.</summary>
    public bool Additive { get; set; } = true;

    /// <summary>How many points the trail holds.</summary>
    public int PointCount => _count;

    /// <summary>Point <paramref name="index"/>, 0 being the oldest.</summary>
    public TrailPoint GetPoint(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        int at = (_oldest + index) % _positions.Length;
        return new TrailPoint(_positions[at], _clock - _stamps[at]);
    }

    /// <summary>Width at a point of age <paramref name="age"/> seconds: <see cref="StartWidth"/> when new to <see cref="EndWidth"/> at <see cref="PointLifetime"/>.</summary>
    public float WidthAt(float age) => Maths.Lerp(StartWidth, EndWidth, age / _time) * WidthScale;

    /// <summary>A factor on both widths, for one flight seen closer than the trail was made for.</summary>
    public float WidthScale { get; set; } = 1f;

    /// <summary>Colour at a point of age <paramref name="age"/> seconds, blended like <see cref="WidthAt"/>.</summary>
    public Color ColorAt(float age) => Color.Lerp(StartColor, EndColor, age / _time);

    /// <summary>Forgets every point; the next frame starts a new trail at the object.</summary>
    public void Clear()
    {
        _count = 0;
        _oldest = 0;
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => Runtime.Effects.Trails.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        Runtime.Effects.Trails.Remove(this);
        Clear();
    }

    internal void Advance(float delta)
    {
        if (delta <= 0f) return;
        _clock += delta;
        while (_count > 0 && _clock - _stamps[_oldest] >= _time)
        {
            _oldest = (_oldest + 1) % _positions.Length;
            _count--;
        }
        if (!Emitting) return;
        Vector3 here = Transform.Position;
        if (_count > 0)
        {
            Vector3 last = _positions[(_oldest + _count - 1) % _positions.Length];
            if (Vector3.DistanceSquared(here, last) < _minVertexDistance * _minVertexDistance) return;
        }
        if (_count == _positions.Length) Grow();
        int at = (_oldest + _count) % _positions.Length;
        _positions[at] = here;
        _stamps[at] = _clock;
        _count++;
    }

    /// <summary>Doubles the ring. A trail holds at most a point a frame for <see cref="PointLifetime"/>, so this stops happening early on.</summary>
    private void Grow()
    {
        var positions = new Vector3[_positions.Length * 2];
        var stamps = new float[_stamps.Length * 2];
        for (int i = 0; i < _count; i++)
        {
            int from = (_oldest + i) % _positions.Length;
            positions[i] = _positions[from];
            stamps[i] = _stamps[from];
        }
        _positions = positions;
        _stamps = stamps;
        _oldest = 0;
    }
}
