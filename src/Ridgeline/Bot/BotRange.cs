using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Autoplay;

/// <summary>
/// The bot on the range: it raises the scope, turns the view onto the nearest standing target by
/// dragging through the aiming area, and presses the fire control when the crosshair's ray meets
/// that target, until every target is down.
/// </summary>
internal sealed class BotRange
{
    /// <summary>Seconds between two presses of the fire control; the rifle's own gate is one second.</summary>
    public const float ShotInterval = 1.1f;

    private readonly Runtime _runtime;
    private readonly BotHand _hand;
    private readonly BotButtons _buttons;
    private float _nextShot;

    public BotRange(Runtime runtime, BotHand hand, BotButtons buttons)
    {
        _runtime = runtime;
        _hand = hand;
        _buttons = buttons;
    }

    /// <summary>True in the range scene, where this half plays instead of the wave fighter.</summary>
    public bool Applies => _runtime.FindIncludingInactive("ButtonClick")?.GetComponent<RangeBoard>() != null;

    public void Step()
    {
        Camera? camera = Camera.Main(_runtime);
        SceneObject? rig = HierarchyList.GetPlayer();
        RangeBoard? board = _runtime.FindIncludingInactive("ButtonClick")?.GetComponent<RangeBoard>();
        if (camera == null || rig == null || board == null) return;
        ZoomInOut? zoom = rig.GetComponent<ZoomInOut>();
        if (zoom is { zoomIndex: < 0 })
        {
            _hand.Release();
            _buttons.Tap("ScopeButton");
            return;
        }
        Collider? target = Nearest(camera.Transform.Position, board);
        if (target == null)
        {
            _hand.Release();
            return;
        }
        Transform eye = camera.Transform;
        Vector3 point = target.Transform.TransformPoint(target is BoxCollider box ? box.Center : Vector3.Zero);
        if (!_hand.DragOnto(_runtime, rig, eye, point)) return;

        bool onTarget = _runtime.Physics.Raycast(new Ray(eye.Position, eye.Forward), float.PositiveInfinity, out RaycastHit hit, c => c.OwnerObject.Tag == Tags.Player)
            && hit.Collider == target;
        if (onTarget && _runtime.Time.GameTime >= _nextShot && _buttons.Tap("FireButton")) _nextShot = _runtime.Time.GameTime + ShotInterval;
    }

    private static Collider? Nearest(Vector3 eye, RangeBoard board)
    {
        Collider? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (Collider target in board.targets)
        {
            if (!target.Enabled) continue;
            float d = Vector3.DistanceSquared(eye, target.Transform.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = target;
            }
        }
        return best;
    }
}
