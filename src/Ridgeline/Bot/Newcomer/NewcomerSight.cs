using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Autoplay;

/// <summary>
/// What the newcomer sees: a wave soldier counts only while his figure, projected through the
/// main camera at the screen's size, stands at least <see cref="NewcomerLimits.MinFigurePixels"/>
/// tall, overlaps the screen, and has his head or body on screen with nothing between it and the
/// eye. It remembers since when each one has been in view, for the reaction time.
/// </summary>
internal sealed class NewcomerSight
{
    private readonly Runtime _runtime;
    private readonly BotTargets _targets;
    private readonly List<SceneObject> _found = new();
    private readonly List<SeenFigure> _inView = new();
    private readonly Dictionary<SceneObject, (float Since, int Look)> _seen = new();
    private int _look;

    public NewcomerSight(Runtime runtime, BotTargets targets)
    {
        _runtime = runtime;
        _targets = targets;
    }

    /// <summary>The figures seen at the last look.</summary>
    public IReadOnlyList<SeenFigure> InView => _inView;

    /// <summary>Forgets every figure, as when the scene changes.</summary>
    public void Forget()
    {
        _seen.Clear();
        _inView.Clear();
    }

    /// <summary>Looks at the screen through <paramref name="camera"/> at <paramref name="now"/> (seconds of real time).</summary>
    public void Look(Camera camera, float now)
    {
        _look++;
        _inView.Clear();
        foreach (string tag in BotTargets.SoldierTags)
        {
            _found.Clear();
            _runtime.FindAllWithTag(tag, _found);
            foreach (SceneObject soldier in _found)
            {
                SceneObject? head = _targets.HeadOf(soldier);
                if (head == null || !BotTargets.ColliderOn(head) || !See(camera, soldier, head, out SeenFigure figure)) continue;
                _inView.Add(figure);
                // Out of view even for one look, a figure is noticed afresh when it comes back.
                float since = _seen.TryGetValue(soldier, out var seen) && seen.Look == _look - 1 ? seen.Since : now;
                _seen[soldier] = (since, _look);
            }
        }
    }

    /// <summary>Whether <paramref name="soldier"/>, in view at the last look, has been for the reaction time.</summary>
    public bool Noticed(SceneObject soldier, float now) =>
        _seen.TryGetValue(soldier, out var seen) && seen.Look == _look && now - seen.Since >= NewcomerLimits.ReactionSeconds - 1e-4f;

    /// <summary>The figure of <paramref name="soldier"/> at the last look, if he was in view.</summary>
    public bool Find(SceneObject soldier, out SeenFigure figure)
    {
        foreach (SeenFigure seen in _inView)
        {
            if (seen.Soldier != soldier) continue;
            figure = seen;
            return true;
        }
        figure = default;
        return false;
    }

    /// <summary>Where to aim at a part of the figure: the head sphere's centre, or the chest.</summary>
    public static Vector3 PartPoint(SceneObject soldier, SceneObject head, bool aimAtHead)
    {
        if (aimAtHead || soldier.GetComponent<BoxCollider>() is not { Enabled: true } box)
            return head.GetComponent<SphereCollider>() is { } sphere ? head.Transform.TransformPoint(sphere.Center) : head.Transform.Position;
        return soldier.Transform.TransformPoint(box.Center + new Vector3(0f, box.Size.Y * 0.2f, 0f));
    }

    private bool See(Camera camera, SceneObject soldier, SceneObject head, out SeenFigure figure)
    {
        figure = default;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        float headPixels = 0f;
        if (head.GetComponent<SphereCollider>() is { } sphere)
        {
            Vector3 centre = head.Transform.TransformPoint(sphere.Center);
            float radius = sphere.Radius * MaxScale(head.Transform);
            Transform eye = camera.Transform;
            if (!Extend(camera, centre + eye.Up * radius, ref min, ref max) || !Extend(camera, centre - eye.Up * radius, ref min, ref max)
                || !Extend(camera, centre + eye.Right * radius, ref min, ref max) || !Extend(camera, centre - eye.Right * radius, ref min, ref max))
                return false;
            headPixels = camera.WorldToScreenPoint(centre + eye.Up * radius).Y - camera.WorldToScreenPoint(centre - eye.Up * radius).Y;
        }
        if (soldier.GetComponent<BoxCollider>() is { Enabled: true } box)
        {
            Vector3 half = box.Size / 2f;
            for (int corner = 0; corner < 8; corner++)
            {
                var sign = new Vector3((corner & 1) == 0 ? -1f : 1f, (corner & 2) == 0 ? -1f : 1f, (corner & 4) == 0 ? -1f : 1f);
                if (!Extend(camera, soldier.Transform.TransformPoint(box.Center + half * sign), ref min, ref max)) return false;
            }
        }
        var rect = new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        Rect screen = camera.PixelRect;
        bool overlaps = rect.XMax >= screen.X && rect.X <= screen.XMax && rect.YMax >= screen.Y && rect.Y <= screen.YMax;
        if (rect.Height < NewcomerLimits.MinFigurePixels || !overlaps) return false;
        bool headInSight = InSight(camera, soldier, head, aimAtHead: true);
        bool bodyInSight = InSight(camera, soldier, head, aimAtHead: false);
        if (!headInSight && !bodyInSight) return false;
        figure = new SeenFigure(soldier, head, rect, headInSight, bodyInSight, headPixels);
        return true;
    }

    // A part is in sight when its aim point is on screen and a ray from the eye meets the part before anything else.
    private bool InSight(Camera camera, SceneObject soldier, SceneObject head, bool aimAtHead)
    {
        Vector3 point = PartPoint(soldier, head, aimAtHead);
        Vector3 onScreen = camera.WorldToScreenPoint(point);
        Rect screen = camera.PixelRect;
        if (onScreen.Z <= 0f || onScreen.X < screen.X || onScreen.X > screen.XMax || onScreen.Y < screen.Y || onScreen.Y > screen.YMax) return false;
        Vector3 eye = camera.Transform.Position;
        Vector3 to = point - eye;
        float distance = to.Length();
        if (distance < 1e-3f) return false;
        var part = new BotTarget(TargetKind.Soldier, aimAtHead ? head : soldier, soldier, point);
        return _targets.RayMeets(new Ray(eye, to / distance), part, distance + 1f);
    }

    private static bool Extend(Camera camera, Vector3 world, ref Vector2 min, ref Vector2 max)
    {
        Vector3 screen = camera.WorldToScreenPoint(world);
        if (screen.Z <= camera.Near) return false;
        min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
        max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
        return true;
    }

    private static float MaxScale(Transform t)
    {
        Vector3 scale = t.LossyScale;
        return MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
    }
}
