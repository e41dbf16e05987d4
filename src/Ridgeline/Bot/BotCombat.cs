using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Autoplay;

/// <summary>
/// The bot at the firing position: picks a target, drags the view onto it through the aiming
/// area, fires through the fire control when the crosshair's ray meets it, takes the launcher to
/// the tank and the drone, and, where the scene has cover, hides when hurt.
/// </summary>
internal sealed class BotCombat
{
    /// <summary>Health below which the bot hides, where the wave gives cover.</summary>
    public const float HideBelow = 0.45f;

    /// <summary>Seconds of game time spent behind cover before coming back up.</summary>
    public const float HideSeconds = 4f;

    /// <summary>Seconds between two presses of the fire control.</summary>
    public const float ShotInterval = 0.35f;

    private const float Gain = 0.85f;

    /// <summary>
    /// Seconds added between two shots for every minute spent in the survival field. A perfect
    /// shot outlasts the endless mode for good; a tiring one lets the soldiers in at last, so a
    /// survival run ends the way a player's does. 0 fights on at full speed (the soak run).
    /// </summary>
    public float Fatigue { get; set; } = 0.5f;

    private readonly Runtime _runtime;
    private readonly BotHand _hand;
    private readonly BotButtons _buttons;
    private readonly BotTargets _targets;
    private BotTarget? _target;
    private float _nextShot;
    private float _nextSwitch;
    private float _hiddenSince = -1f;
    private float _lastHealth = 1f;
    private float _hurtAt = float.NegativeInfinity;
    private float _sceneStart;

    public BotCombat(Runtime runtime, BotHand hand, BotButtons buttons)
    {
        _runtime = runtime;
        _hand = hand;
        _buttons = buttons;
        _targets = new BotTargets(runtime);
        _tapFireButton = () => _buttons.Tap("FireButton");
    }

    private readonly Func<bool> _tapFireButton;

    /// <summary>What the bot is aiming at now, if anything.</summary>
    public BotTarget? Target => _target;

    /// <summary>Forgets the target, as between waves.</summary>
    public void Reset()
    {
        _sceneStart = _runtime.Time.GameTime;
        _target = null;
        _hiddenSince = -1f;
    }

    /// <summary>One frame of fighting, firing through the canvas HUD's fire button and hiding where the wave has cover.</summary>
    public void Step() => Step(_tapFireButton, cover: true);

    /// <summary>
    /// One frame of fighting that presses the fire control through <paramref name="fire"/>
    /// (true once pressed); <paramref name="cover"/> false keeps the bot up whatever its health.
    /// </summary>
    public void Step(Func<bool> fire, bool cover)
    {
        ArgumentNullException.ThrowIfNull(fire);
        Camera? camera = Camera.Main(_runtime);
        SceneObject? rig = HierarchyList.GetPlayer();
        if (camera == null || rig == null) return;
        if (cover && TakeCover(rig)) return;

        Transform eye = camera.Transform;
        bool launcher = Variable.BazookaAmmo > 0;
        // The survival field looks again every frame: a rocket launched or a soldier running
        // closer comes before what the view is on.
        bool survival = _runtime.Scenes.ActiveSceneName == BotScreens.SurvivalScene;
        if (_target is { } held && (survival || !_targets.StillThere(held) || !_targets.RayMeets(RayTo(eye, _targets.PointOf(held)), held)))
            _target = null;
        _target ??= _targets.Pick(eye, launcher, survival);
        if (_target is not { } target)
        {
            _hand.Release();
            return;
        }
        if (!HoldRightWeapon(target, launcher)) return;

        Vector3 point = _targets.PointOf(target);
        Vector2 error = AngleError(eye, point);
        FirstPersonLook? look = rig.GetComponent<FirstPersonLook>();
        float sx = look?.SensitivityX ?? 1f, sy = look?.SensitivityY ?? 1f;
        if (sx <= 0f || sy <= 0f) return;
        var drag = new Vector2(error.X / (sx * FirstPersonLook.DegreesPerPixel), -error.Y / (sy * FirstPersonLook.DegreesPerPixel)) * Gain;
        var centre = new Vector2(_runtime.Input.ScreenWidth / 2f, _runtime.Input.ScreenHeight / 2f);
        _hand.Drag(drag, FPSInputController.AimArea(_runtime.Input.ScreenWidth, _runtime.Input.ScreenHeight).Rect, centre);

        float now = _runtime.Time.GameTime;
        if (now >= _nextShot && _targets.RayMeets(new Ray(eye.Position, eye.Forward), target) && fire())
            _nextShot = now + ShotInterval + (survival ? Fatigue * (now - _sceneStart) / 60f : 0f);
    }

    /// <summary>
    /// How far the view must turn to face <paramref name="point"/>: (yaw to the right, pitch
    /// upward) in degrees, measured in the camera's own frame, so it holds behind the view too.
    /// </summary>
    public static Vector2 AngleError(Transform eye, Vector3 point)
    {
        Vector3 local = eye.InverseTransformDirection(point - eye.Position);
        float yaw = MathF.Atan2(local.X, local.Z) * Maths.Rad2Deg;
        float pitch = MathF.Atan2(local.Y, MathF.Sqrt(local.X * local.X + local.Z * local.Z)) * Maths.Rad2Deg;
        return new Vector2(yaw, pitch);
    }

    private static Ray RayTo(Transform eye, Vector3 point)
    {
        Vector3 to = point - eye.Position;
        return new Ray(eye.Position, to.LengthSquared() > 1e-8f ? Vector3.Normalize(to) : eye.Forward);
    }

    // The launcher for the tank and the drone while it has rockets; the rifle for the rest.
    private bool HoldRightWeapon(BotTarget target, bool launcher)
    {
        string wanted = target.Kind == TargetKind.Vehicle && launcher ? Constant.ROCKET_LAUNCHER : Constant.SNIPER;
        // The machine gun answers the same fire control, so it serves for soldiers as well as the rifle.
        bool serves = GameStatus.CurrentGun == wanted || (wanted == Constant.SNIPER && GameStatus.CurrentGun == Constant.MACHINE_GUN);
        if (serves) return true;
        if (_runtime.Time.GameTime >= _nextSwitch && _buttons.Tap("WeaponSwapButton")) _nextSwitch = _runtime.Time.GameTime + 0.5f;
        return true;
    }

    // Where the wave has cover (the swap is on), hide when freshly hurt and low, and come back up a while later.
    private bool TakeCover(SceneObject rig)
    {
        Player? swap = rig.GetComponent<Player>();
        if (swap is not { IsActiveAndEnabled: true }) return false;
        float now = _runtime.Time.GameTime;
        float health = PlayerHealth.Fill;
        if (health < _lastHealth) _hurtAt = now;
        _lastHealth = health;
        if (!Player.Hiding)
        {
            _hiddenSince = -1f;
            // Only a fresh wound sends it down: health does not come back by hiding.
            if (health >= HideBelow || now - _hurtAt > 0.5f) return false;
            _hand.Release();
            _buttons.Tap("PositionSwapButton");
            return true;
        }
        if (_hiddenSince < 0f) _hiddenSince = now;
        _hand.Release();
        _target = null;
        // The swap steps through every cover position before it comes back to the firing one.
        if (now - _hiddenSince >= HideSeconds) _buttons.Tap("PositionSwapButton");
        return true;
    }
}
