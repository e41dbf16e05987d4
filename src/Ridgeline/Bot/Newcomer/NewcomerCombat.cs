using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Autoplay;

/// <summary>
/// The newcomer at the wave's firing position, with one mouse: it looks around until a soldier
/// shows, waits out its reaction, drags the crosshair onto the head (or the chest while the head
/// is drawn too small to hit or the soldier walks), raises the scope and steps it closer as the figure needs, lets go,
/// holds its breath, moves the pointer to the fire control and clicks it if the crosshair is still
/// where it meant, then comes back to the view. Its eye puts the crosshair up to
/// <see cref="NewcomerLimits.AimErrorPixels"/> off the point it means, drawn afresh for each shot.
/// </summary>
internal sealed class NewcomerCombat
{
    /// <summary>The crosshair this near the meant point, in screen pixels, for <see cref="SettleFrames"/> frames, is on it.</summary>
    public const float OnPointPixels = 1.5f;

    public const int SettleFrames = 3;

    /// <summary>
    /// How far the crosshair may have drifted off the meant point when the pointer reaches the
    /// fire control for the click to be made, at least: on a larger part, as far as still looks
    /// well inside it (<see cref="StillOn"/>).
    /// </summary>
    public const float StillOnPixels = 2f;

    /// <summary>A head drawn at least this tall is aimed at; a smaller one asks for the scope, or the chest.</summary>
    public const float HeadAimPixels = 10f;

    /// <summary>A soldier seen moving faster than this, metres a second, is walking: the chest is the surer mark.</summary>
    public const float WalkingAbove = 0.4f;

    /// <summary>The scope goes up, or a step closer, once the meant point is within this share of the screen's height of the crosshair.</summary>
    public const float ScopeWithinShare = 0.1f;

    /// <summary>With the scope up, the breath is held once the meant point is this near the crosshair, in pixels.</summary>
    public const float BreathWithinPixels = 24f;

    /// <summary>
    /// The longest the breath is held at a time, seconds, and how long the bot then breathes
    /// before it holds again: it lets go as the breath bar runs low, before the gasp.
    /// </summary>
    public const float BreathHoldSeconds = 2.5f, BreathRestSeconds = 2f;

    /// <summary>Seconds with the scope up and nothing to shoot before it is lowered to look around.</summary>
    public const float LowerAfterSeconds = 1f;

    /// <summary>How fast the view sweeps while looking for a soldier, degrees a second.</summary>
    public const float SweepDegreesPerSecond = 45f;

    /// <summary>The fire control the newcomer clicks.</summary>
    public const string FireButton = "FireButton";

    private enum Phase
    {
        Aim,
        ToFire,
        Back,
    }

    private readonly Runtime _runtime;
    private readonly NewcomerMouse _mouse;
    private readonly BotButtons _buttons;
    private readonly NewcomerSight _sight;
    private readonly NewcomerScope _scope = new();
    private readonly EngineRandom _random;
    private Phase _phase;
    private float _phaseUntil;
    private SceneObject? _target;
    private Vector2 _error;
    private int _settled;
    private float _lastTargetAt;
    private float? _restPitch;
    private float _sweepYaw;
    private float _sweepDirection = 1f;
    private bool _sweeping;
    private float _breathSince = -1f, _breathAgainAt;
    private Vector3 _targetWas;
    private float _targetSpeed;

    public NewcomerCombat(Runtime runtime, NewcomerMouse mouse, BotButtons buttons, int seed)
    {
        _runtime = runtime;
        _mouse = mouse;
        _buttons = buttons;
        _sight = new NewcomerSight(runtime, new BotTargets(runtime));
        _random = new EngineRandom(seed);
        NewError();
    }

    /// <summary>The soldier it is after, if any.</summary>
    public SceneObject? Target => _target;

    /// <summary>Clicks on the fire control.</summary>
    public int FireClicks { get; private set; }

    /// <summary>Shots not taken because the crosshair had drifted off by the time the pointer reached the fire control.</summary>
    public int ShotsHeldBack { get; private set; }

    /// <summary>Starts afresh, as a new scene does.</summary>
    public void Reset()
    {
        _sight.Forget();
        _scope.Forget();
        _phase = Phase.Aim;
        _target = null;
        _restPitch = null;
        _sweeping = false;
        _breathSince = -1f;
        _breathAgainAt = 0f;
        _mouse.HoldBreath(false);
    }

    /// <summary>One frame of the newcomer's fight.</summary>
    public void Step()
    {
        Time time = _runtime.Time;
        _mouse.BeginFrame(time.RealTime, time.UnscaledDelta);
        Camera? camera = Camera.Main(_runtime);
        SceneObject? rig = HierarchyList.GetPlayer();
        if (camera == null || rig == null) return;
        float now = _mouse.Now;
        _sight.Look(camera, now);
        _scope.Look(camera, now);
        _restPitch ??= PitchOf(camera.Transform.Forward);
        switch (_phase)
        {
            case Phase.ToFire:
                if (now >= _phaseUntil) ClickFire(camera);
                return;
            case Phase.Back:
                if (now < _phaseUntil) return;
                _phase = Phase.Aim;
                break;
        }
        Aim(camera, rig, now);
    }

    private void Aim(Camera camera, SceneObject rig, float now)
    {
        if (_target != null && !_sight.Find(_target, out _)) _target = null;
        if (_target == null) Pick(camera, now);
        if (_target == null || !_sight.Find(_target, out SeenFigure figure))
        {
            LookAround(camera, rig, now);
            return;
        }
        _sweeping = false;
        Watch(figure.Soldier.Transform.Position, _mouse.Now - _lastTargetAt);
        _lastTargetAt = now;
        Vector2 offset = MeantPoint(camera, figure, out Vector3 point) - ScreenCentre();
        float distance = offset.Length();
        if (distance < ScopeWithinShare * _runtime.Input.ScreenHeight && figure.HeadPixels < HeadAimPixels)
        {
            if (!_scope.Up) _scope.Raise(_mouse);
            else _scope.StepIn(_mouse);
        }
        Breathe(now, _scope.Up && distance < BreathWithinPixels);
        Transform eye = camera.Transform;
        // The point on the screen it means, carried out to the target's distance.
        Ray ray = camera.ScreenPointToRay(ScreenCentre() + offset);
        _mouse.DragOnto(_runtime, rig, eye, ray.Origin + ray.Direction * Vector3.Distance(eye.Position, point));
        _settled = distance <= OnPointPixels && _scope.Settled ? _settled + 1 : 0;
        if (_settled < SettleFrames || !_buttons.Spot(FireButton, out Vector2 fire)) return;
        _mouse.Release();
        _settled = 0;
        _phase = Phase.ToFire;
        _phaseUntil = now + Travel(ScreenCentre(), fire);
    }

    // At the fire control: click if the crosshair is still on the meant point, else back to the view.
    private void ClickFire(Camera camera)
    {
        bool stillOn = _target != null && _sight.Find(_target, out SeenFigure figure) && Vector2.Distance(MeantPoint(camera, figure, out _), ScreenCentre()) <= StillOn(figure);
        if (!_buttons.Spot(FireButton, out Vector2 fire)) stillOn = false;
        if (stillOn)
        {
            if (!_mouse.ClickAt(fire)) return;
            FireClicks++;
            NewError();
        }
        else ShotsHeldBack++;
        Breathe(_mouse.Now, hold: false);
        _phase = Phase.Back;
        _phaseUntil = _mouse.Now + Travel(fire, ScreenCentre());
    }

    // Still on the part meant: within two fifths of the drawn head's height, or of the figure's width for the chest.
    private float StillOn(SeenFigure figure) =>
        MathF.Max(StillOnPixels, 0.4f * (AimsAtHead(figure) ? figure.HeadPixels : figure.Screen.Width));

    private bool AimsAtHead(SeenFigure figure) =>
        figure.HeadInSight && ((figure.HeadPixels >= HeadAimPixels && _targetSpeed <= WalkingAbove) || !figure.BodyInSight);

    // The soldier noticed for the reaction time whose figure is drawn nearest the crosshair.
    private void Pick(Camera camera, float now)
    {
        float best = float.MaxValue;
        foreach (SeenFigure figure in _sight.InView)
        {
            if (!_sight.Noticed(figure.Soldier, now)) continue;
            float distance = Vector2.Distance(MeantPoint(camera, figure, out _), ScreenCentre());
            if (distance >= best) continue;
            best = distance;
            _target = figure.Soldier;
        }
        if (_target == null) return;
        NewError();
        _targetWas = _target.Transform.Position;
        _targetSpeed = 0f;
    }

    // How fast the target is seen to move, smoothed over about a quarter of a second.
    private void Watch(Vector3 position, float seconds)
    {
        if (seconds <= 0f) return;
        float speed = Vector3.Distance(position, _targetWas) / seconds;
        _targetWas = position;
        _targetSpeed += (speed - _targetSpeed) * Math.Clamp(seconds / 0.25f, 0f, 1f);
    }

    // Where on the screen it means to put the crosshair: the head, or the chest while the head is too small or hidden, plus the eye's error.
    private Vector2 MeantPoint(Camera camera, SeenFigure figure, out Vector3 point)
    {
        point = NewcomerSight.PartPoint(figure.Soldier, figure.Head, AimsAtHead(figure));
        Vector3 screen = camera.WorldToScreenPoint(point);
        return new Vector2(screen.X, screen.Y) + _error;
    }

    // Nothing noticed: wait while a figure is being noticed, lower the scope a while after the last target, else sweep the view.
    private void LookAround(Camera camera, SceneObject rig, float now)
    {
        Breathe(now, hold: false);
        if (_sight.InView.Count > 0)
        {
            _mouse.Release();
            return;
        }
        if (_scope.Up)
        {
            _mouse.Release();
            if (now - _lastTargetAt >= LowerAfterSeconds) _scope.StepOut(_mouse);
            return;
        }
        Transform eye = camera.Transform;
        float yaw = YawOf(eye.Forward);
        if (!_sweeping)
        {
            _sweeping = true;
            _sweepYaw = yaw;
        }
        // The view has stopped following: the turn's limit. Back the other way.
        if (MathF.Abs(Maths.DeltaAngle(yaw, _sweepYaw)) > 15f)
        {
            _sweepDirection = -_sweepDirection;
            _sweepYaw = yaw;
        }
        _sweepYaw += _sweepDirection * SweepDegreesPerSecond * _runtime.Time.UnscaledDelta;
        float pitch = (_restPitch ?? 0f) * Maths.Deg2Rad, turn = _sweepYaw * Maths.Deg2Rad;
        var direction = new Vector3(MathF.Sin(turn) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(turn) * MathF.Cos(pitch));
        _mouse.DragOnto(_runtime, rig, eye, eye.Position + direction * 100f);
    }

    // Holds the breath while asked, for at most BreathHoldSeconds at a time, and then not for BreathRestSeconds.
    private void Breathe(float now, bool hold)
    {
        if (hold && _breathSince >= 0f && now - _breathSince >= BreathHoldSeconds) _breathAgainAt = now + BreathRestSeconds;
        hold &= now >= _breathAgainAt;
        if (hold && _breathSince < 0f) _breathSince = now;
        if (!hold) _breathSince = -1f;
        _mouse.HoldBreath(hold);
    }

    private void NewError() =>
        _error = new Vector2(_random.Float(-NewcomerLimits.AimErrorPixels, NewcomerLimits.AimErrorPixels), _random.Float(-NewcomerLimits.AimErrorPixels, NewcomerLimits.AimErrorPixels));

    private Vector2 ScreenCentre() => new(_runtime.Input.ScreenWidth / 2f, _runtime.Input.ScreenHeight / 2f);

    private static float Travel(Vector2 from, Vector2 to) => MathF.Max(0.1f, Vector2.Distance(from, to) / NewcomerLimits.DragPixelsPerSecond);

    private static float YawOf(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * Maths.Rad2Deg;

    private static float PitchOf(Vector3 forward) => MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * Maths.Rad2Deg;
}
