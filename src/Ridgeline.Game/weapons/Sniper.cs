using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The sniper rifle's shot, on the rifle's object: six rounds shared by every rifle, a head shot
/// kills at once, the second body hit that the rifle lands (on any soldier) kills, five hits wear
/// down a tank or a drone, enemy rockets are shot down and, in the survival mode, health packs are
/// collected and kills pay rewards (Sniper.Survival.cs). An empty rifle reloads at once, lowering
/// a raised scope and raising it again when the reload clip ends.
/// </summary>
public sealed partial class Sniper : RayWeapon
{
    public const int MagazineSize = 6;

    /// <summary>Rounds left; one count for every rifle, which outlives scene loads.</summary>
    public static int bullets { get => GameRecord.Current.SniperBullets; set => GameRecord.Current.SniperBullets = value; }

    /// <summary>Body hits toward a kill in the wave mode, and soldier hits in the survival mode.</summary>
    public int hitCountG, hitCount;

    public bool headShot;
    public bool checkDistance;

    /// <summary>How much of its width a tracer keeps while the final-kill camera follows it.</summary>
    public const float WatchedTrailWidth = 0.3f;

    /// <summary>The tracer <see cref="HeadShot"/> launched last.</summary>
    public SceneObject? source;

    /// <summary>Copied by <see cref="HeadShot"/>: a round that only shows its flight (scene setting).</summary>
    public Template? bulletTemplate;

    /// <summary>
    /// The latest shot killed while the final-kill camera was on. The tracer comes from the clip a
    /// few frames after the shot, and the kill that switches the camera on falls in between: the
    /// camera is read before the shot, or the kill before the last would play in slow motion too.
    /// A shot that only wounds or misses is never followed.
    /// </summary>
    private bool _shotUnderCamera, _killShot;

    /// <summary>The scope was up when the rifle ran dry: the reload raises it again.</summary>
    public bool wasZooming;

    /// <summary>The view camera: its field of view tells a raised scope, and it plays the recoil clip "CamAnimation".</summary>
    public Camera? mCamera;

    public override int Bullets { get => bullets; set => bullets = value; }

    protected override bool ShowsCountAsAmmo => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        headShot = false;
    }

    /// <summary>The fire control's shot (the fire key and the right trigger press it too), through the fire gate.</summary>
    public void SniperFire() => Fire();

    protected override void BeforeFrameRules(StoredSettings settings) =>
        Log.Debug($"Unlocked : {settings.GetInt(DataList.UNLOCKED_LEVEL_INDEX)}");

    protected override void AfterFrameRules()
    {
        if (bullets > 0) return;
        if (Scoped())
        {
            Log.Debug("Inside zoom check");
            wasZooming = true;
            Handler?.Zoom();
        }
        Reload();
    }

    protected override void BeforeCast()
    {
        _shotUnderCamera = FinalKillCamera.Armed(Runtime);
        _killShot = false;
        anim?.CrossFade("Fire");
        if (mCamera != null && ScopeView.IsZoomed(mCamera)) mCamera.GetComponent<AnimationPlayer>()?.Play("CamAnimation");
    }

    // The round is spent after the rules, hit or miss.
    protected override void AfterCast() => bullets--;

    protected override bool Resolve(RaycastHit struck)
    {
        bool applied = false;
        SceneObject target = struck.HitObject;
        if (struck.ColliderObject.Tag == Tags.Head)
        {
            ImpactAt(struck.Point);
            hitCountG = 0;
            WaveKill(SoldierNames.SoldierOf(struck.ColliderObject) ?? struck.ColliderObject, Death(struck), raiseKillCounter: true, head: true);
            _killShot = true;
            applied = true;
        }
        if (Tags.IsVehicle(target.Tag))
        {
            Log.Debug("Tank has been hit");
            if (++hitCounter >= 5)
            {
                TankFire(struck);
                hitCounter = 0;
            }
            applied = true;
        }
        if (target.Tag == Tags.Rocket)
        {
            RocketRule(struck);
            applied = true;
        }
        if (Tags.IsSoldierBody(target.Tag) && InWaveScene)
        {
            ImpactAt(struck.Point);
            if (++hitCountG >= 2)
            {
                hitCountG = 0;
                WaveKill(struck.ColliderObject, Death(struck), raiseKillCounter: true);
                _killShot = true;
            }
            else Wound(struck.ColliderObject, SoldierNames.FiringClip(target.Name));
            applied = true;
        }
        if (InSurvivalScene) applied |= ResolveSurvival(struck);
        return applied;
    }

    /// <summary>The death clip for the struck object's name: a soldier's own, or a head bone's soldier's.</summary>
    private static string? Death(RaycastHit struck) =>
        (SoldierNames.OfHead(struck.HitObject.Name) ?? SoldierNames.Of(struck.HitObject.Name))?.DeathClip;

    protected override void OnWaveComplete(int wave)
    {
        // A raised scope comes down so the player sees the panel.
        if (Scoped()) Handler?.Zoom();
        if (wave > 1) Log.Debug("Showing Panel and after 4 seconds will show ad");
    }

    /// <summary>
    /// Six rounds at once and the reload clip; when it ends, <see cref="Reloaded"/>. A timed call
    /// rather than a routine, so a reload makes no garbage; a rifle put away meanwhile drops it.
    /// </summary>
    public void Reload()
    {
        anim?.CrossFade("Reload");
        bullets = MagazineSize;
        Invoke(nameof(Reloaded), anim?.ClipLength("Reload") ?? 0f);
    }

    /// <summary>The scope back up if the rifle ran dry while scoped.</summary>
    public void Reloaded()
    {
        if (!wasZooming) return;
        Handler?.Zoom();
        wasZooming = false;
    }

    protected override void OnDisable() => CancelInvoke(nameof(Reloaded));

    /// <summary>
    /// The visible round of the latest shot: a copy of <see cref="bulletTemplate"/> leaves the
    /// muzzle for where the shot struck (out along the view on a miss), throws up dust or sparks
    /// there, and ends. It strikes nothing (the shot has already done its work, so nothing is
    /// counted twice); while the final-kill camera is on, the action camera follows it in slow
    /// motion and gives the view back when it lands. Bound to the "Fire" clip's event.
    /// </summary>
    public void HeadShot()
    {
        headShot = false;
        checkDistance = true;
        if (bulletTemplate == null) return;
        source = LaunchRound(bulletTemplate, SurfaceEffect());
        if (source?.GetComponent<KitBullet>() is not { } round) return;
        round.Watched = hasHit && _shotUnderCamera && _killShot;
        // The camera rides just behind a watched round: a trail made to be seen from the ridge would fill its view.
        if (source.GetComponent<TrailRenderer>() is { } trail) trail.WidthScale = round.Watched ? WatchedTrailWidth : 1f;
    }
}
