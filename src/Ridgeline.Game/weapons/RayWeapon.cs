using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// What the three ray-cast weapons share: the fire gate, the instant shot along the main camera's
/// view, the per-frame HUD and finish check, the kill scoring one second after a kill and the unlock
/// step when that score completes a wave. Each weapon supplies its magazine and its hit rules
/// (<see cref="Resolve"/>); the rules shared by all three are in RayWeapon.Rules.cs. Counters
/// belong to the weapon, not to a target.
/// </summary>
public abstract partial class RayWeapon : Behaviour
{

    /// <summary>Result of the latest shot; rules that run later (the deferred hide) read it.</summary>
    public RaycastHit hit;

    /// <summary>Whether <see cref="hit"/> holds a shot that struck something.</summary>
    public bool hasHit;

    /// <summary>Tank and drone hits in every scene, and in the survival mode.</summary>
    public int hitCounter, hitCountTank;

    /// <summary>"CurrentScore" as of this frame; the unlock step reads it.</summary>
    public int cs;

    /// <summary>Game time before which no shot is fired.</summary>
    public float nextFire;

    /// <summary>Seconds between two shots (scene setting).</summary>
    public float fireRate;

    /// <summary>The bullet-impact effect copied where a soldier is struck (scene setting).</summary>
    public Template? impact;

    public AudioClip? fireClip;

    /// <summary>The rig tagged "Player", carrier of the weapon handler; found before the first frame.</summary>
    public SceneObject? Player;

    /// <summary>Shows the magazine's count (scene setting).</summary>
    public Text? remainingBullets;

    /// <summary>Shown when a kill completes a wave (scene setting).</summary>
    public SceneObject? waveCompletePanel;

    protected AnimationPlayer? anim;
    protected AudioSource? audi;

    /// <summary>The gun in hand's flash, kick and case, on the weapon's object; none in a rig without a model.</summary>
    protected HeldGun? held;

    /// <summary>How far out a round that strikes nothing is shown to fly.</summary>
    public const float MissReach = 800f;

    private Func<Collider, bool>? _notPlayer;
    private int _shownBullets = int.MinValue, _shownScore = int.MinValue;

    /// <summary>Rounds left in this weapon.</summary>
    public abstract int Bullets { get; set; }

    /// <summary>A survival soldier struck by this weapon: the weapon's own rule for how many hits kill.</summary>
    public abstract void Die();

    protected override void OnCreate()
    {
        anim = GetComponent<AnimationPlayer>();
        audi = GetComponent<AudioSource>();
        held = GetComponent<HeldGun>();
        _notPlayer = IsPlayers;
    }

    protected override void OnStart() => Player = Runtime.FindWithTag(HierarchyList.PLAYER);

    // The weapons share one magazine plate: a weapon drawn again must write its count even when
    // that count has not changed since it was put away.
    protected override void OnEnable() => _shownBullets = int.MinValue;

    protected override void OnUpdate()
    {
        // Texts are rewritten only when their number changes: a new string every frame is garbage.
        if (Bullets != _shownBullets)
        {
            _shownBullets = Bullets;
            string count = NumberTexts.Plain[Bullets];
            if (remainingBullets != null) remainingBullets.Value = count;
            if (ShowsCountAsAmmo) WeaponHud.Set(WeaponHud.Ammo, count);
        }
        StoredSettings s = Runtime.Settings;
        int score = s.GetInt(DataList.CURRENT_SCORE);
        if (score != _shownScore && GameStatus.GetCanvasPanel(ScreenList.HUD) is { ActiveSelf: true })
        {
            _shownScore = score;
            WeaponHud.Set(WeaponHud.Coins, score);
        }
        BeforeFrameRules(s);
        cs = s.GetInt(DataList.CURRENT_SCORE);
        if (Runtime.Input.GetKeyUp(Key.X)) Fire();
        AfterFrameRules();
        WaveFinish.Check(Runtime);
    }

    /// <summary>
    /// Whether the HUD's ammunition counter shows this weapon's rounds while it is in hand: true
    /// for the machine gun and the launcher, whose rounds are that counter; the rifle's reads "∞".
    /// </summary>
    protected virtual bool ShowsCountAsAmmo => true;

    /// <summary>A weapon's own per-frame step before the score is copied (the rifle's log line).</summary>
    protected virtual void BeforeFrameRules(StoredSettings settings) { }

    /// <summary>A weapon's own per-frame step before the finish check (reloads and refills).</summary>
    protected virtual void AfterFrameRules() { }

    /// <summary>The fire gate: one shot when the game time is past <see cref="nextFire"/> and a round is left.</summary>
    protected void Fire()
    {
        if (Time.GameTime <= nextFire || Bullets <= 0) return;
        nextFire = Time.GameTime + fireRate;
        FireScript();
    }

    /// <summary>One shot and its hit resolution; nothing with an empty magazine.</summary>
    public void FireScript()
    {
        if (Bullets < 1) return;
        if (fireClip != null) audi?.PlayOneShot(fireClip);
        held?.Fired();
        BeforeCast();
        CombatStats.Shots = Saturating.Add(CombatStats.Shots, 1);
        hasHit = Cast(out hit);
        if (hasHit && Resolve(hit)) CombatStats.Hits = Saturating.Add(CombatStats.Hits, 1);
        AfterCast();
    }

    /// <summary>The weapon's clips and its round spent before the ray goes out.</summary>
    protected abstract void BeforeCast();

    /// <summary>What follows the rules (the rifle spends its round here).</summary>
    protected virtual void AfterCast() { }

    /// <summary>Applies the weapon's rules to a hit; true when one of them applied (a hit on a target).</summary>
    protected abstract bool Resolve(RaycastHit hit);

    /// <summary>The ray from the main camera straight ahead, of unlimited length; the player's own colliders are looked through.</summary>
    protected bool Cast(out RaycastHit result)
    {
        Camera? camera = Camera.Main(Runtime);
        if (camera == null)
        {
            result = default;
            return false;
        }
        Transform view = camera.Transform;
        return Runtime.Physics.Raycast(new Ray(view.Position, view.Forward), float.PositiveInfinity, out result, _notPlayer);
    }

    /// <summary>
    /// Scores a kill one second after it: 5 coins and 10 points, and the wave-complete panel when
    /// that score completes the wave. A timed call rather than a routine, because a routine stops
    /// with its weapon's object, and a weapon put away within the second would lose the kill's
    /// score and with it the wave's exact completion score.
    /// </summary>
    protected void ScoreLater() => Invoke(nameof(ScoreWait), 1f);

    /// <summary>The kill's score, due one second after the kill (<see cref="ScoreLater"/>).</summary>
    public void ScoreWait()
    {
        StoredSettings s = Runtime.Settings;
        int score = s.AddInt(DataList.CURRENT_SCORE, 5);
        s.AddInt(DataList.CURRENT_POINTS, 10);
        // The HUD's star counter has no per-frame refresh in the wave mode: without this the
        // points a kill earns would read 0 until the result panel.
        WeaponHud.Set(WeaponHud.Coins, score);
        WeaponHud.Set(WeaponHud.Points, s.GetInt(DataList.CURRENT_POINTS));
        int wave = s.GetInt(DataList.WAVE_POINTS);
        if (!WaveGoals.Completes(score, wave)) return;
        waveCompletePanel?.SetActive(true);
        Runtime.Events.Raise(WaveFinish.WaveCompleteEvent);
        OnWaveComplete(wave);
        Invoke(nameof(AdCompletedPassed), 0.2f);
    }

    /// <summary>What a weapon adds when its kill completes a wave (the rifle lowers its scope and logs).</summary>
    protected virtual void OnWaveComplete(int wave) { }

    /// <summary>
    /// The unlock step, 0.2 s after a completed wave. It reads the score as stored: the weapon's
    /// own copy is refreshed only while its object is on, and a weapon put away within the second
    /// after the last kill would unlock nothing.
    /// </summary>
    public virtual void AdCompletedPassed() => WaveFinish.Unlock(Runtime, Runtime.Settings.GetInt(DataList.CURRENT_SCORE), waveCompletePanel);

    /// <summary>
    /// A copy of <paramref name="round"/> that shows the latest shot's flight: from the gun's muzzle
    /// (the eye without a model) to where the shot struck, or out along the view for a miss. It
    /// strikes nothing, as the shot has done its work; when it arrives, <paramref name="arrival"/>
    /// (dust, sparks, a blast) shows there and the round ends. Null without a main camera.
    /// </summary>
    protected SceneObject? LaunchRound(Template round, Template? arrival)
    {
        Camera? camera = Camera.Main(Runtime);
        if (camera == null) return null;
        Transform view = camera.Transform;
        Vector3 from = held?.MuzzlePosition ?? view.Position;
        Vector3 to = hasHit ? hit.Point : view.Position + view.Forward * MissReach;
        SceneObject copy = Runtime.Instantiate(round, from, view.Rotation);
        copy.Transform.LookAt(to);
        float speed = 400f;
        if (copy.GetComponent<KitBullet>() is { } flight)
        {
            flight.Strikes = false;
            speed = flight.Speed;
        }
        // A pooled round comes back with the arrival of its last flight, spent.
        ArrivalEffect landing = copy.GetComponent<ArrivalEffect>() ?? copy.AddComponent(new ArrivalEffect());
        landing.effect = hasHit ? arrival : null;
        landing.point = to;
        landing.normal = hasHit ? hit.Normal : Vector3.UnitY;
        landing.due = Time.GameTime + Vector3.Distance(from, to) / speed;
        landing.Enabled = true;
        return copy;
    }

    /// <summary>What a round of this weapon throws up where it lands: dust or sparks by the surface.</summary>
    protected Template? SurfaceEffect() => hasHit ? ImpactEffects.For(Runtime, hit) : null;

    /// <summary>
    /// Runs at once every weapon's unlock step that a won wave has scheduled and that is still due
    /// (the wave-complete panel's next-wave button cannot wait for it).
    /// </summary>
    public static void UnlockNow(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        SceneObject? rig = runtime.FindWithTag(HierarchyList.PLAYER);
        if (rig == null) return;
        foreach (RayWeapon weapon in rig.GetComponentsInChildren<RayWeapon>(includeInactive: true))
        {
            if (!weapon.IsInvoking(nameof(AdCompletedPassed))) continue;
            weapon.CancelInvoke(nameof(AdCompletedPassed));
            weapon.AdCompletedPassed();
        }
    }

    /// <summary>Whether the scope of the rig's view camera is up and its overlay shows.</summary>
    protected bool Scoped() => ScopeView.IsUp(Player);

    protected GunHanddle? Handler => Player?.GetComponent<GunHanddle>();

    protected bool InWaveScene => Runtime.Scenes.ActiveSceneIndex == SceneList.WaveModeIndex;

    protected bool InSurvivalScene => Runtime.Scenes.ActiveSceneIndex == SceneList.InfinityModeIndex;

    private static bool IsPlayers(Collider collider) =>
        collider.SceneObject.Tag == HierarchyList.PLAYER || collider.OwnerObject.Tag == HierarchyList.PLAYER;
}
