using System.Collections;
using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The survival soldier: it runs at the player at 2 m/s until it is within 15 m, then squats and
/// its attack <see cref="Test"/> fires at him. Two gun hits or one rocket kill it; a kill pays
/// 10 points, ammunition every 8 kills and a health pack every 12 kills while health is below 0.9.
/// </summary>
public sealed class Soldier : Behaviour, ISoldierLife
{
    public const string RunClip = "Fire_Runing";
    public const string SquatClip = "Fire_squat";
    public const string DeathClip = "Daying_on_belt";
    public const string KitBulletCopy = "Bullet(Clone)";

    /// <summary>The height the soldier aims its run at: the plateau of the survival field.</summary>
    public const float AimHeight = 10.75888f;

    public const float RunSpeed = 2f;
    public const float SquatRange = 15f;
    public const int HitsToKill = 2;
    public const int PointsPerKill = 10;
    public const int LauncherReward = 3, MachineGunReward = 20;

    public AnimationPlayer? anim;
    public int hitCount;
    public bool isAlive = true;
    public bool check;

    /// <summary>The player's machine gun and rocket launcher, whose own counts the ammunition reward raises (scene settings).</summary>
    public SceneObject? machineGun;
    public SceneObject? rLauncher;

    private Transform? _player;

    bool ISoldierLife.IsAlive { get => isAlive; set => isAlive = value; }

    // A soldier taken again from his template's pool comes back whole: alive, unhurt, his colliders
    // on, his wound gone and his attack off until he squats, as a new one is built.
    protected override void OnEnable()
    {
        isAlive = true;
        hitCount = 0;
        check = false;
        SceneObject.SetCollidersEnabled(true, includeInactive: true);
        Attack(false);
        GetComponent<WoundReaction>()?.ResetHits();
    }

    protected override void OnStart()
    {
        Log.Debug("Hiding banner");
        GameStatus.InfinityMode = true;
        anim = GetComponent<AnimationPlayer>();
        _player = Runtime.FindWithTag(Tags.Player)?.Transform;
    }

    protected override void OnUpdate()
    {
        Log.Debug($"Points : {Runtime.Settings.GetInt(DataList.CURRENT_POINTS)}");
        if (!isAlive || _player == null || _player.SceneObject.IsDestroyed) return;
        Vector3 player = _player.Position;
        float d = Vector3.Distance(player, Transform.Position);
        Vector3 aim = new(player.X, AimHeight, player.Z);
        if ((aim - Transform.Position).LengthSquared() > 1e-6f) Transform.LookAt(aim);
        if (d > SquatRange)
        {
            Transform.Position += Transform.Forward * (RunSpeed * Time.FrameDelta);
            anim?.Play(RunClip);
        }
        else anim?.Play(SquatClip);
        if (anim != null && anim.IsPlaying(SquatClip) && !check)
        {
            check = true;
            Attack(true);
        }
    }

    protected override void OnContact(Contact contact) => Struck(contact.OtherObject);

    /// <summary>
    /// The contact rule: a bullet or the player's rocket that touches the soldier is removed and
    /// hits it (the rocket kills). The soldiers' own rounds share the kit bullet's copy name, but
    /// one that crosses a comrade on its way to the player does him no harm.
    /// </summary>
    public void Struck(SceneObject other)
    {
        ArgumentNullException.ThrowIfNull(other);
        string tag = other.Tag;
        if (tag != Tags.Bullet && tag != Tags.PlayerRocket && other.Name != KitBulletCopy) return;
        if (other.GetComponent<BulletScript>() != null) return;
        Runtime.Destroy(other);
        Die(tag == Tags.PlayerRocket);
    }

    /// <summary>
    /// The damage rule: <paramref name="die"/> (a rocket or a blast) kills outright, a gun hit
    /// wounds and the second kills. A soldier already dead takes no more: its kill was counted
    /// and paid once, and a corpse does not get up to fire.
    /// </summary>
    public void Die(bool die)
    {
        if (!isAlive) return;
        if (die) hitCount = 5;
        else if (++hitCount < HitsToKill)
        {
            anim?.Play(SquatClip);
            Attack(true);
            return;
        }
        isAlive = false;
        hitCount = 0;
        anim?.Play(DeathClip);
        Attack(false);
        GameStatus.Killed = Saturating.Add(GameStatus.Killed, 1);
        int killed = GameStatus.Killed;
        if (killed is Constant.WEAPON_DISPLAY_KILL or Constant.DRONE_DISPLAY_KILL) EnemyGenerator.onceCalled = true;
        SceneObject.SetCollidersEnabled(false);
        StoredSettings s = Runtime.Settings;
        s.AddInt(DataList.ENEMY_KILLED_INF, 1);
        Runtime.Destroy(SceneObject, (anim?.ClipLength(DeathClip) ?? 0f) + 2f);
        s.AddInt(DataList.CURRENT_POINTS, PointsPerKill);
        s.Save();
        SetHudText("ScoreTextHolder/ScoreText", NumberTexts.Plain[s.GetInt(DataList.CURRENT_POINTS)]);
        if (killed % Constant.PER_KILL == 0) RewardAmmo();
        if (killed % Constant.PER_KILL_HEALTH == 0)
        {
            Log.Debug($"{killed} Health Pack Constant {Constant.PER_KILL_HEALTH}");
            if (PlayerHealth.Fill < SurvivalRewards.DropBelowHealth) SurvivalRewards.DropHealthPack(Runtime);
        }
    }

    /// <summary>Shows "Fire_squat" (a hook for firing-clip events).</summary>
    public void Fire() => anim?.Play(SquatClip);

    /// <summary>Two seconds on, a hit on the player of 0.1 to 0.16 unless he is hiding or this soldier has died.</summary>
    public IEnumerator FireOnPlayer()
    {
        yield return Wait.Seconds(2f);
        if (!PlayerStatus.IsPlayerAlive) yield break;
        if (!Player.Hiding && isAlive && PlayerHealth.Hurt(Runtime.Random.Float(0.1f, 0.16f), Transform.Position))
        {
            if (_player != null && Runtime.Templates.TryLoad(TemplatePaths.Blood, out Template? blood))
                Runtime.Instantiate(blood, _player.Position, Quaternion.Identity);
        }
        check = false;
        PlayerStatus.CheckDie();
    }

    /// <summary>The weapons' own counts go up by their reward, to their magazine's size at most.</summary>
    private void RewardAmmo()
    {
        Log.Debug("Adding bullets and rockets");
        if (rLauncher?.GetComponent<IMagazine>() is { } launcher) launcher.Bullets = Math.Min(Variable.MaxBazookaAmmo, launcher.Bullets + LauncherReward);
        if (machineGun?.GetComponent<IMagazine>() is { } gun) gun.Bullets = Math.Min(Variable.MaxMachineGunAmmo, gun.Bullets + MachineGunReward);
        SetHudText("BulletTextHolder/Text", Variable.GetCurrentAmmo());
    }

    private static void SetHudText(string path, string value)
    {
        if (GameStatus.GetCanvasPanel(ScreenList.HUD)?.FindChild(path)?.GetComponent<Text>() is { } text) text.Value = value;
    }

    private void Attack(bool on)
    {
        if (GetComponent<Test>() is { } attack) attack.Enabled = on && isAlive;
    }
}
