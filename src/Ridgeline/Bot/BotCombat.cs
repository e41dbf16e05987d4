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
    private SceneObject? _leadOf;
    private Vector3 _leadPoint;
    private float _leadAt;

    // How near the lead point the crosshair must pass on a mark with no sphere, in metres.
    private const float LeadTolerance = 0.3f;

    // Seconds on a flying-round target with no shot before it is passed over, and for how long.
    private const float GiveUpSeconds = 4f, PassOverSeconds = 15f;
    private SceneObject? _heldOwner;
    private float _heldSince = -1f, _passedUntil;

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
        _heldSince = -1f;
        _targets.PassedOver = null;
    }

    /// <summary>One frame of fighting, firing through the canvas HUD's fire button and hiding where the wave has cover.</summary>
    public void Step() => Step(_tapFireButton, cover: true, roundSpeed: 0f);

    /// <summary>
    /// One frame of fighting that presses the fire control through <paramref name="fire"/>
    /// (true once pressed); <paramref name="cover"/> false keeps the bot up whatever its health.
    /// A <paramref name="roundSpeed"/> above 0 (metres a second) is a round that flies: the bot
    /// leads a moving target by its flight time and fires when the crosshair is on that point.
    /// </summary>
    public void Step(Func<bool> fire, bool cover, float roundSpeed)
    {
        ArgumentNullException.ThrowIfNull(fire);
        Camera? camera = Camera.Main(_runtime);
        SceneObject? rig = HierarchyList.GetPlayer();
        if (camera == null || rig == null) return;
        if (cover && TakeCover(rig)) return;

        Transform eye = camera.Transform;
        bool launcher = Weapons.Launcher.HasAmmo;
        // The survival field looks again every frame: a rocket launched or a soldier running
        // closer comes before what the view is on.
        bool survival = _runtime.Scenes.ActiveSceneName == BotScreens.SurvivalScene;
        if (_target is { } held && (survival || !_targets.StillThere(held) || !_targets.RayMeets(RayTo(eye, _targets.PointOf(held)), held)))
            _target = null;
        // Let a passed-over mark back in before picking: when it is the last one left there is
        // no target to come back to it from.
        if (_targets.PassedOver != null && _runtime.Time.GameTime >= _passedUntil) _targets.PassedOver = null;
        _target ??= _targets.Pick(eye, launcher, survival);
        if (_target is not { } target)
        {
            _hand.Release();
            return;
        }
        if (!HoldRightWeapon(target, launcher)) return;

        Vector3 point = _targets.PointOf(target);
        Vector3 aim = roundSpeed > 0f ? Lead(eye, target, point, roundSpeed) : point;
        if (!_hand.DragOnto(_runtime, rig, eye, aim)) return;

        float now = _runtime.Time.GameTime;
        bool onTarget = roundSpeed > 0f ? OnLeadPoint(eye, target, aim) : _targets.RayMeets(new Ray(eye.Position, eye.Forward), target);
        if (_heldSince < 0f || target.Owner != _heldOwner)
        {
            _heldOwner = target.Owner;
            _heldSince = now;
        }
        // A mark that only just shows over a crest takes the round in the ground: try another a while.
        if (roundSpeed > 0f && now - _heldSince > GiveUpSeconds)
        {
            _targets.PassedOver = target.Owner;
            _passedUntil = now + PassOverSeconds;
            _target = null;
            _heldSince = -1f;
            return;
        }
        if (now >= _nextShot && onTarget && fire())
        {
            _heldSince = now;
            _nextShot = now + ShotInterval + (survival ? Fatigue * (now - _sceneStart) / 60f : 0f);
        }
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

    // Where the target will be when a round fired now gets there, from how its mark moved since the last frame.
    private Vector3 Lead(Transform eye, BotTarget target, Vector3 point, float roundSpeed)
    {
        float now = _runtime.Time.GameTime;
        Vector3 velocity = Vector3.Zero;
        if (_leadOf == target.Aim && now > _leadAt) velocity = (point - _leadPoint) / (now - _leadAt);
        if (_leadOf != target.Aim || now > _leadAt)
        {
            _leadOf = target.Aim;
            _leadPoint = point;
            _leadAt = now;
        }
        return point + velocity * (Vector3.Distance(eye.Position, point) / roundSpeed);
    }

    // The crosshair's line passes within half the mark's radius of the lead point, and the target itself is in sight.
    private bool OnLeadPoint(Transform eye, BotTarget target, Vector3 aim)
    {
        Vector3 to = aim - eye.Position;
        float along = Vector3.Dot(to, eye.Forward);
        if (along <= 0f) return false;
        float miss = (to - eye.Forward * along).Length();
        float radius = target.Aim.GetComponent<SphereCollider>() is { } sphere ? sphere.Radius * MaxScale(target.Aim.Transform) : LeadTolerance;
        if (miss >= radius * 0.5f || !_targets.RayMeets(RayTo(eye, _targets.PointOf(target)), target)) return false;
        // Nothing but the target may stand on the round's own line short of the lead point.
        var line = new Ray(eye.Position, eye.Forward);
        return _targets.RayMeets(line, target) || !_runtime.Physics.Raycast(line, along - 1f, out _, IsPlayers);
    }

    private static bool IsPlayers(Collider collider) => collider.SceneObject.Tag == Tags.Player || collider.OwnerObject.Tag == Tags.Player;

    private static float MaxScale(Transform t)
    {
        Vector3 scale = t.LossyScale;
        return MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
    }

    private static Ray RayTo(Transform eye, Vector3 point)
    {
        Vector3 to = point - eye.Position;
        return new Ray(eye.Position, to.LengthSquared() > 1e-8f ? Vector3.Normalize(to) : eye.Forward);
    }

    // The launcher for the tank and the drone while it has rockets; the rifle for the rest.
    private bool HoldRightWeapon(BotTarget target, bool launcher)
    {
        WeaponKind wanted = target.Kind == TargetKind.Vehicle && launcher ? Weapons.Launcher : Weapons.Sniper;
        // The machine gun answers the same fire control, so it serves for soldiers as well as the rifle.
        bool serves = GameStatus.CurrentGun == wanted.Code || (wanted == Weapons.Sniper && GameStatus.CurrentGun == Weapons.MachineGun.Code);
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
