using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// One weapon of the rig. It fires kit bullets from its camera, runs the cycle of cooldown, bolt
/// and reload (Gun.Cycle.cs), eases the camera between the normal and the zoomed field of view,
/// shows the scope or the aiming dot, and sways (Gun.Pose.cs). Keys: F fires, R reloads.
/// </summary>
public sealed partial class Gun : Behaviour
{
    /// <summary>Set when a bolt or reload interrupts a zoomed scope: the cycle's end zooms in again.</summary>
    public bool haanZoom;

    /// <summary>The gun reacts to shooting, zoom steps, sway and the drawn interface.</summary>
    public bool Active = true;

    /// <summary>The kit bullet template; each shot copies it.</summary>
    public Template? Bullets;
    public float LifeTimeBullet = 5f;
    public Template? Shell;
    public Transform? ShellSpawn;

    /// <summary>Carries the camera whose field of view the gun drives and from which it fires.</summary>
    public SceneObject? NormalCamera;

    public float FireRate = 0.2f;
    public List<float> ZoomFOVLists = new();
    public int IndexZoom;
    public float CooldownTime = 0.8f;

    /// <summary>Fraction of the bolt pose after which the case is ejected.</summary>
    public float BoltTime = 0.35f;

    /// <summary>When set, the gun manages the aiming dot.</summary>
    public string? CrosshairImg;

    public AudioClip? SoundGunFire, SoundBoltEnd, SoundBoltStart, SoundReloadStart, SoundReloadEnd;

    public bool Zooming;
    public bool SemiAuto;
    public bool InfinityAmmo = true;
    public int BulletNum = 1;
    public int Clip = 30;
    public int ClipSize = 30;
    public int AmmoIn = 5;
    public int AmmoPack = 90;
    public bool boltout;
    public float timefire;
    public int gunState = GunState.Ready;
    public AudioSource? audiosource;
    public float fovTemp;
    public float cooldowntime;
    public Quaternion rotationTemp = Quaternion.Identity;
    public Vector3 positionTemp;
    public string IdlePose = "Idle";
    public string ShootPose = "Shoot";
    public string ReloadPose = "Reload";
    public string BoltPose = "Bolt";
    public FirstPersonLook? FPSmotor;
    public Vector2 mouseOrigin;
    public float turnSpeed = 4f;

    private bool _poseCaptured;
    private HeldGun? _held;

    /// <summary>The camera the gun fires from and zooms; null when <see cref="NormalCamera"/> has none.</summary>
    public Camera? ViewCamera => NormalCamera?.GetComponent<Camera>();

    protected override void OnCreate()
    {
        CapturePose();
        Transform.LocalPosition = positionTemp - Vector3.UnitY;
    }

    protected override void OnStart()
    {
        if (GetComponent<AnimationPlayer>() is { } anim) anim.AnimateWhenOffScreen = true;
        // The zoom is not cleared here: taking the gun already did, and a zoom asked for before its first frame stands.
        FPSmotor = GetComponentInParent<FirstPersonLook>();
        audiosource = GetComponent<AudioSource>();
        _held = GetComponent<HeldGun>();
    }

    /// <summary>Takes or puts away the gun: its object follows, the zoom drops to normal and the gun starts a metre low (the sway raises it).</summary>
    public void SetActive(bool active)
    {
        CapturePose();
        Active = active;
        SceneObject.SetActive(active);
        Zooming = false;
        IndexZoom = 0;
        Transform.LocalPosition = positionTemp - Vector3.UnitY;
    }

    /// <summary>
    /// Fires once when active, past the fire rate, ready and loaded: kit bullets along the camera's
    /// view, the shoot pose, then a cooldown (or, semi-automatic, a case and the next cartridge).
    /// </summary>
    public void Shoot()
    {
        if (!Active || Time.GameTime <= timefire + FireRate || gunState != GunState.Ready || AmmoIn < 1) return;
        PlayOnce(SoundGunFire);
        _held?.Fired();
        Camera? camera = ViewCamera;
        if (Bullets != null && camera != null)
            for (int i = 0; i < BulletNum; i++) FireBullet(camera);
        boltout = false;
        if (GetComponent<AnimationPlayer>() is { } anim)
        {
            anim.Stop();
            anim.Play(ShootPose);
        }
        timefire = cooldowntime = Time.GameTime;
        if (!SemiAuto)
        {
            gunState = GunState.Cooldown;
            AmmoIn--;
        }
        else
        {
            EjectShell();
            if (Clip < 1) gunState = GunState.ReloadStart;
            else
            {
                AmmoIn = 5;
                Clip--;
            }
        }
        Variable.DecreaseAmmo();
    }

    /// <summary>Toggles the zoomed scope.</summary>
    public void Zoom() => Zooming = !Zooming;

    /// <summary>Starts a reload when ready.</summary>
    public void Reload()
    {
        if (gunState == GunState.Ready) EnterReloadStart();
    }

    /// <summary>One zoom level up (<paramref name="plus"/> of 1 or more) or down, within the list; only while active.</summary>
    public void ZoomDelta(int plus)
    {
        if (!Active) return;
        if (plus >= 1)
        {
            if (IndexZoom < ZoomFOVLists.Count - 1) IndexZoom++;
        }
        else if (IndexZoom > 0) IndexZoom--;
    }

    /// <summary>True when the main camera's forward ray, 1000 m long, meets a soldier's head collider.</summary>
    public bool HeadshotLocked()
    {
        Camera? main = Camera.Main(Runtime);
        if (main == null) return false;
        if (!Runtime.Physics.Raycast(new Ray(main.Transform.Position, main.Transform.Forward), 1000f, out RaycastHit hit)) return false;
        bool head = hit.Collider is SphereCollider || hit.ColliderObject.Tag == Tags.Head;
        if (head) Log.Debug($"Headshot Executed {hit.Collider}");
        return head;
    }

    // A round from the eye's corner flies along the line of sight, where its tracer cannot be
    // seen; a gun in hand sends it from its muzzle toward the point the sight is on instead.
    private void FireBullet(Camera camera)
    {
        Transform view = NormalCamera!.Transform;
        Vector3 muzzle = _held?.MuzzlePosition ?? camera.ScreenToWorldPoint(new Vector3(0f, 0f, camera.Near));
        SceneObject copy = Runtime.Instantiate(Bullets!, muzzle, view.Rotation);
        copy.Transform.Rotation = Rotations.LookRotation(_held?.MuzzlePosition == null ? view.Forward : AimPoint(view) - muzzle);
        if (copy.GetComponent<KitBullet>() is { } round) round.Watched = FinalKillCamera.Armed(Runtime) && round.WillKill();
        Runtime.Destroy(copy, LifeTimeBullet);
    }

    private Vector3 AimPoint(Transform view)
    {
        var sight = new Ray(view.Position, view.Forward);
        return Runtime.Physics.Raycast(sight, RayWeapon.MissReach, out RaycastHit hit, PlayersOwn) ? hit.Point : sight.GetPoint(RayWeapon.MissReach);
    }

    private static readonly Func<Collider, bool> PlayersOwn = c => c.SceneObject.Tag == Tags.Player || c.OwnerObject.Tag == Tags.Player;

    private void EjectShell()
    {
        if (Shell == null || ShellSpawn == null) return;
        SceneObject shell = Runtime.Instantiate(Shell, ShellSpawn.Position, ShellSpawn.Rotation);
        if (shell.GetComponent<RigidBody>() is { } body)
        {
            body.AddImpulse(ShellSpawn.Right * 2f);
            Vector3 spin = Rotations.ToEuler(Rotations.Euler(Runtime.Random.Float(0f, 360f), Runtime.Random.Float(0f, 360f), Runtime.Random.Float(0f, 360f)));
            body.AngularVelocity = spin * 10f * Maths.Deg2Rad;
        }
        Runtime.Destroy(shell, 5f);
    }

    private void PlayOnce(AudioClip? clip)
    {
        if (clip != null) audiosource?.PlayOneShot(clip);
    }

    // The scene may switch a gun off before it ever ran, so the rest pose is read on first use.
    private void CapturePose()
    {
        if (_poseCaptured) return;
        _poseCaptured = true;
        rotationTemp = Transform.LocalRotation;
        positionTemp = Transform.LocalPosition;
        fovTemp = ViewCamera?.FieldOfView ?? 60f;
    }
}
