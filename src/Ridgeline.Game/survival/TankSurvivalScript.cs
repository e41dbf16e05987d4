using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Drives a tank along one of the scene's three paths ("TankPath1Start" to "TankPath3End"; in the
/// wave mode always path 1) at 2 m/s. While any tank drives its path, the shared lock holds every
/// tank's fire; the first to arrive releases them all and, in the survival mode, turns to the player.
/// </summary>
/// <remarks>
/// A tank releases the lock on the frame it arrives, not on every frame it stands at its path's
/// end: otherwise a tank already waiting there would undo the lock of every newer tank at once,
/// and a second tank would never silence the first while it drives in.
/// </remarks>
public sealed class TankSurvivalScript : Behaviour
{
    public const float DefaultSpeed = 2f;
    public const float TurnSpeed = 24f;
    public const int PathCount = 3;

    public float speed = DefaultSpeed;

    /// <summary>The path's start and end markers, chosen by <see cref="Reset"/>.</summary>
    public SceneObject?[] Positions = new SceneObject?[2];

    private bool _placed, _arrived;

    // "TankPath1Start" to "TankPath3End", made once rather than on each tank's arrival.
    private static readonly NumberTexts PathStarts = new(PathCount, "TankPath", "Start"), PathEnds = new(PathCount, "TankPath", "End");

    /// <summary>The path number <see cref="Reset"/> chose last; 0 before.</summary>
    public int PathNumber { get; private set; }

    // Only the first activation puts the tank on a path: a destroyed tank is never sent round again,
    // but a copy taken again from its template's pool is a new tank, and goes on a path of its own.
    protected override void OnReuse() => _placed = false;

    protected override void OnEnable()
    {
        if (_placed) return;
        _placed = true;
        Place();
    }

    // The lock waits for the tank's first frame: a copy its scene prepares before play is woken and
    // put to sleep again without one, and must not hold the mode's tanks in the meantime.
    protected override void OnStart()
    {
        if (!_arrived) Tank.locked = true;
    }

    // In the survival field a tank is switched off only when it is destroyed (by its own damage rule
    // or a weapon's), and tanks come without end: a wreck left switched off would keep its whole
    // hierarchy for the rest of the game. Elsewhere a switched-off tank may come back, so it is left be.
    protected override void OnDisable()
    {
        if (GameStatus.InfinityMode) Runtime.Destroy(SceneObject);
    }

    /// <summary>Puts the tank, whole again, at the start of a path facing its end, and locks every tank until it arrives.</summary>
    public void Reset()
    {
        Place();
        Tank.locked = true;
    }

    private void Place()
    {
        speed = DefaultSpeed;
        PathNumber = GameStatus.InfinityMode ? Runtime.Random.Int(1, PathCount) : 1;
        if (Positions.Length < 2) Positions = new SceneObject?[2];
        Positions[0] = Runtime.Find(PathStarts[PathNumber]);
        Positions[1] = Runtime.Find(PathEnds[PathNumber]);
        if (Positions[0] is { } start) Transform.Position = start.Transform.Position;
        if (Positions[1] is { } end) Facing.FaceFlat(Transform, end.Transform.Position);
        if (GetComponent<Tank>() is { } tank)
        {
            tank.destroyed = false;
            tank.hitCount = 0;
        }
        if (GetComponent<Collider>() is { } collider) collider.Enabled = true;
        _arrived = false;
    }

    protected override void OnUpdate()
    {
        if (Positions.Length < 2 || Positions[1] is not { IsDestroyed: false } end) return;
        Vector3 target = end.Transform.Position;
        Transform.Position = Maths.MoveTowards(Transform.Position, target, speed * Time.FrameDelta);
        if (Transform.Position != target) return;
        if (GameStatus.InfinityMode && Runtime.FindWithTag(Tags.Player) is { } player)
            Helper.SmoothLookAt(Transform, player.Transform.Position, false, true, false, TurnSpeed);
        if (_arrived) return;
        _arrived = true;
        Tank.locked = false;
    }
}
