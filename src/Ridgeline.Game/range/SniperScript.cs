using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The scoped rig's rifle: a four-round magazine that refills itself once the last shot has
/// sounded, a fire gate, a ray from the main camera that drops targets tagged "Other" (by the
/// message "DieNow"), a muzzle flash that stays dark with the scope up, and the bullet camera:
/// once armed, the next shot that meets a target sends a visible round with its own camera after
/// it and slows time as it closes in; the target falls when the round arrives.
/// </summary>
public sealed class SniperScript : Behaviour
{
    public const int MagazineSize = 4;
    public const string BulletCameraName = "Camera";

    /// <summary>Inside this distance of the target the flight slows to <see cref="SlowScale"/>.</summary>
    public const float SlowDistance = 10f, SlowScale = 0.3f;

    /// <summary>Inside this distance of the target the flight ends and time runs normally again.</summary>
    public const float ArriveDistance = 5f;

    /// <summary>Seconds a muzzle flash shows.</summary>
    public const float FlashSeconds = 0.08f;

    public static int sniperBullets { get => GameRecord.Current.RangeBullets; set => GameRecord.Current.RangeBullets = value; }
    public static bool Zooming { get => GameRecord.Current.RangeZooming; set => GameRecord.Current.RangeZooming = value; }

    public static bool wasZooming { get => GameRecord.Current.RangeWasZooming; set => GameRecord.Current.RangeWasZooming = value; }

    public static bool isZooming { get => GameRecord.Current.RangeIsZooming; set => GameRecord.Current.RangeIsZooming = value; }

    public static bool headShot { get => GameRecord.Current.RangeHeadShot; set => GameRecord.Current.RangeHeadShot = value; }

    public AnimationPlayer? anim;
    public RaycastHit hit;
    public float nextFire;
    public float fireRate = 1f;
    public SceneObject? FirePos;
    public AudioClip? sShoot, zoom;
    public Template? bullet;
    public SceneObject? source, tempSource, bulletCam;
    public bool checkDistance;
    public SceneObject? muzzleFlash;
    public SceneObject? HUDPanel;

    /// <summary>Rounds that left the barrel this run (a press refused during a reload is not one).</summary>
    public int shotsFired;

    /// <summary>Set by the scene's bullet-camera control: the next shot that meets a target is followed.</summary>
    public bool bulletCamArmed;

    private AudioSource? _audio;
    private bool _hasHit;

    /// <summary>Puts the shared flags back to a fresh run's values.</summary>
    public static void ResetShared()
    {
        sniperBullets = MagazineSize;
        Zooming = wasZooming = isZooming = headShot = false;
    }

    protected override void OnStart()
    {
        headShot = false;
        anim = GetComponent<AnimationPlayer>();
        anim?.CrossFade("Idle");
        _audio = GetComponent<AudioSource>();
        Zooming = false;
    }

    protected override void OnDisable() => CancelInvoke(nameof(Reloaded));

    protected override void OnUpdate()
    {
        if (sniperBullets <= 0 && !(_audio?.IsPlaying ?? false)) Reload();
        isZooming = Zooming;
        if (headShot) HeadShot();
        if (checkDistance) Follow();
    }

    /// <summary>The fire gate: a round leaves when the game time is past <see cref="nextFire"/> and one is left (spent even if the shot is then refused).</summary>
    public void Fire()
    {
        if (Time.GameTime <= nextFire || sniperBullets <= 0) return;
        nextFire = Time.GameTime + fireRate;
        sniperBullets--;
        SniperShoot();
    }

    /// <summary>One shot: nothing during a reload clip; else the flash (scope down only), the sound, the kick and the ray.</summary>
    public void SniperShoot()
    {
        if (anim != null && (anim.IsPlaying("FullReload") || anim.IsPlaying("Reload"))) return;
        shotsFired++;
        if (muzzleFlash != null && !muzzleFlash.ActiveSelf && !ZoomInOut.zoomForMuzzle)
        {
            muzzleFlash.SetActive(true);
            if (muzzleFlash.GetComponent<ParticleSystem>() is { } particles)
            {
                particles.Stop();
                particles.Play();
            }
            // Nothing else puts the flash out, and a flash left on would never show again.
            Invoke(nameof(HideMuzzleFlash), FlashSeconds);
        }
        if (_audio != null && sShoot != null)
        {
            _audio.Clip = sShoot;
            _audio.PlayOneShot(sShoot);
        }
        anim?.Play("Shoot");

        Camera? camera = Camera.Main(Runtime);
        if (camera == null) return;
        Transform view = camera.Transform;
        _hasHit = Runtime.Physics.Raycast(new Ray(view.Position, view.Forward), float.PositiveInfinity, out RaycastHit struck, c => c.OwnerObject.Tag == Tags.Player);
        if (!_hasHit) return;
        hit = struck;
        if (struck.HitObject.Tag != Tags.RangeTarget) return;
        struck.Collider.Enabled = false;
        if (bulletCamArmed && bullet != null && FirePos != null)
        {
            // The followed round brings the news: the target falls when it arrives.
            bulletCamArmed = false;
            headShot = true;
            return;
        }
        struck.ColliderObject.SendMessage("DieNow");
    }

    /// <summary>Plays the zoom sound and toggles the rig's zoom request.</summary>
    public void Zoomin()
    {
        if (_audio != null && zoom != null) _audio.PlayOneShot(zoom);
        Zooming = !Zooming;
    }

    /// <summary>Arms the bullet camera for the next shot that meets a target.</summary>
    public void ArmBulletCam() => bulletCamArmed = true;

    /// <summary>Starts the bullet-camera flight: a visible round from <see cref="FirePos"/> turned toward the latest hit.</summary>
    public void HeadShot()
    {
        headShot = false;
        if (bullet == null || FirePos == null) return;
        checkDistance = true;
        source = Runtime.Instantiate(bullet, FirePos.Transform.Position, FirePos.Transform.Rotation);
        if (source.GetComponent<BulletFlight>() is { } flight) flight.Aim(hit.Point);
        else source.Transform.LookAt(hit.Point);
        HUDPanel?.SetActive(false);
    }

    /// <summary>When the full reload clip has ended: the scope back up if the rifle ran dry scoped.</summary>
    public void Reloaded()
    {
        if (wasZooming) Zooming = true;
    }

    private void Reload()
    {
        if (isZooming)
        {
            Zooming = false;
            wasZooming = true;
        }
        anim?.CrossFade("FullReload");
        // A timed call rather than a routine, so a reload makes no garbage; a rifle put away meanwhile drops it.
        Invoke(nameof(Reloaded), anim?.ClipLength("FullReload") ?? 0f);
        sniperBullets += MagazineSize;
    }

    private void HideMuzzleFlash() => muzzleFlash?.SetActive(false);

    private void Follow()
    {
        if (source == null || source.IsDestroyed)
        {
            EndFlight();
            return;
        }
        tempSource = source;
        float d = Vector3.Distance(source.Transform.Position, hit.Point);
        if (d <= SlowDistance) Time.Scale = SlowScale;
        if (d > ArriveDistance) return;
        Time.Scale = 1f;
        bulletCam = source.FindChild(BulletCameraName);
        bulletCam?.Transform.SetParent(null);
        if (!hit.HitObject.IsDestroyed) hit.ColliderObject.SendMessage("DieNow");
        source.SetActive(false);
        Runtime.Destroy(source, 1f);
        Runtime.Destroy(bulletCam);
        EndFlight();
    }

    private void EndFlight()
    {
        checkDistance = false;
        source = null;
        HUDPanel?.SetActive(true);
    }
}
