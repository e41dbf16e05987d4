using System.Globalization;
using System.Numerics;
using Ridgeline.Autoplay;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Looks;

/// <summary>
/// Frames one view for a screenshot (--look), through the controls a player has, as the bot does:
/// it drags the view onto its mark, raises the scope with the right button and rolls the wheel to
/// the deepest step, holds the breath, and for a kill or an explosion taps the fire control once
/// when the crosshair is on the mark. Its mark is chosen once, by distance, and followed as it moves;
/// after the shot the view rests, so what the round did stays in frame.
/// </summary>
internal sealed class LookDirector
{
    /// <summary>Frames between two presses of the scope's controls, so each step has settled before the next.</summary>
    public const int ScopeFrames = 12;

    /// <summary>How near the mark the view must point, in degrees, before the scope comes up.</summary>
    public const float RaiseWithinDegrees = 2f;

    private readonly Runtime _runtime;
    private readonly LookView _view;
    private readonly BotHand _hand;
    private readonly BotButtons _buttons;
    private readonly BotTargets _targets;
    private BotTarget? _mark;
    private bool _sceneChanged = true, _fired;
    private int _scopeWait;

    public LookDirector(Runtime runtime, ScriptedInput input, LookView view)
    {
        _runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        Input = input ?? throw new ArgumentNullException(nameof(input));
        _view = view;
        _hand = new BotHand(input);
        _buttons = new BotButtons(runtime, _hand);
        _targets = new BotTargets(runtime);
        runtime.Scenes.SceneLoaded += _ => _sceneChanged = true;
    }

    /// <summary>The input the director writes; the world must read it.</summary>
    public ScriptedInput Input { get; }

    /// <summary>Decides this frame's input from the scene as the last frame left it.</summary>
    public void Step()
    {
        _hand.BeginFrame();
        if (_sceneChanged)
        {
            _sceneChanged = false;
            _hand.LiftAll();
            _mark = null;
            return;
        }
        Camera? camera = Camera.Main(_runtime);
        SceneObject? rig = HierarchyList.GetPlayer();
        if (camera == null || rig == null || _fired) return;
        Transform eye = camera.Transform;
        if (_mark is not { } mark || mark.Owner.IsDestroyed || !mark.Aim.ActiveInHierarchy || !BotTargets.ColliderOn(mark.Aim))
        {
            _mark = Pick(eye, rig);
            return;
        }
        Vector3 point = _targets.PointOf(mark);
        if (!_hand.DragOnto(_runtime, rig, eye, point) || BotCombat.AngleError(eye, point).Length() >= RaiseWithinDegrees) return;
        if (_view.Kind == LookKind.Explosion) Fire(eye, mark);
        else if (DeepestStep(rig) && _view.Kind == LookKind.Kill) Fire(eye, mark);
    }

    /// <summary>How far a soldier's distance may be from the one asked, as a share of it, before the rig is moved.</summary>
    public const float DistanceTolerance = 0.1f;

    /// <summary>
    /// The mark in sight nearest the distance asked. No patrol comes as near as 60 m or as far as
    /// 200 m from any position, so a soldier off by more than <see cref="DistanceTolerance"/> has the
    /// rig moved along the line between them until he stands at that distance: the line is clear up
    /// to him, and the view down it is the one a post that far off would have.
    /// </summary>
    private BotTarget? Pick(Transform eye, SceneObject rig)
    {
        bool explosive = _view.Kind == LookKind.Explosion;
        if ((explosive ? _targets.ExplosiveAt(eye, _view.Metres) : _targets.SoldierAt(eye, _view.Metres)) is not { } mark) return null;
        Vector3 from = mark.Point - eye.Position;
        float distance = from.Length();
        string moved = "";
        if (!explosive && MathF.Abs(distance - _view.Metres) > _view.Metres * DistanceTolerance)
        {
            rig.Transform.Position -= from / distance * (_view.Metres - distance);
            moved = string.Create(CultureInfo.InvariantCulture, $"; the rig moved {MathF.Abs(_view.Metres - distance):0} m {(distance > _view.Metres ? "toward him" : "back")}");
        }
        _runtime.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"--look {_view.Kind}: {mark.Owner.Name} at {distance:0} m, {_runtime.Time.GameTime:0.00} s in{moved}."));
        return mark;
    }

    // Up a step at a time, the breath held once there; true at the deepest step.
    private bool DeepestStep(SceneObject rig)
    {
        if (rig.GetComponent<GunHanddle>() is not IScope scope || scope.StepCount == 0) return true;
        if (scope.Raised && scope.Step == scope.StepCount - 1)
        {
            Input.Hold(Key.LeftShift);
            return _scopeWait-- <= 0;
        }
        if (_scopeWait-- > 0) return false;
        if (!scope.Raised) Input.Click(1);
        else Input.Scroll(1f);
        _scopeWait = ScopeFrames;
        return false;
    }

    // One press of the fire control once the crosshair's line meets the mark; then the view rests.
    private void Fire(Transform eye, BotTarget mark)
    {
        if (!_targets.RayMeets(new Ray(eye.Position, eye.Forward), mark) || !_buttons.Tap("FireButton")) return;
        _fired = true;
        _hand.Release();
    }
}
