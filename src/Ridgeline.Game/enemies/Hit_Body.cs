using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The hit receiver of a wave-mode soldier. A first body hit alerts the soldier (it stops, faces
/// the player, takes its firing pose and its attack starts); a second body hit, a head hit or a
/// rocket kills it, and the kill is scored one second later (Hit_Body.Score.cs). A soldier whose
/// root carries a <see cref="Status"/> also takes a ragdoll blow from every hit.
/// </summary>
public sealed partial class Hit_Body : HitReceiver
{

    /// <summary>Hit points a blow takes off the soldier's ragdoll status.</summary>
    public const int BodyBlow = 100;

    /// <summary>Body hits since the last reset: 0 unharmed, 1 alerted (or primed by the final-kill rule), 2 kills.</summary>
    public int gotHits;

    /// <summary>The player's rig; the death sound plays at its position.</summary>
    public SceneObject? player;

    /// <summary>Played at the player's position when this soldier dies.</summary>
    public AudioClip? playPlayerSound;

    public Template? Explosion;

    /// <summary>The final-kill camera, switched on once the wave's kills reach its threshold.</summary>
    public SceneObject? actionCamera;

    /// <summary>
    /// The shared soldier-alive flag: cleared by every kill made here, set again only by
    /// <see cref="Alive"/>. Enemy bullets hurt the player only while it is set. Outlives scene loads.
    /// </summary>
    public static bool isAlive { get => GameRecord.Current.SoldierAlive; set => GameRecord.Current.SoldierAlive = value; }

    public static bool showNextWave { get => GameRecord.Current.ShowNextWave; set => GameRecord.Current.ShowNextWave = value; }

    public static bool showFinalWave { get => GameRecord.Current.ShowFinalWave; set => GameRecord.Current.ShowFinalWave = value; }

    public static bool showGameEnd { get => GameRecord.Current.ShowGameEnd; set => GameRecord.Current.ShowGameEnd = value; }

    protected override void OnStart()
    {
        actionCamera?.SetActive(false);
        Runtime.Settings.SetInt(DataList.ENEMIES_KILLED, 0);
        gotHits = 0;
        showGameEnd = false;
        if (Runtime.Templates.TryLoad(TemplatePaths.Explosion, out Template? explosion)) Explosion = explosion;
    }

    protected override void OnDisable()
    {
        // A soldier that leaves the field ends any slow motion; a paused game stays paused. Its kill's award goes with it.
        if (Time.Scale > 0f && Time.Scale < 1f) Time.Scale = 1f;
        CancelInvoke(nameof(Award));
    }

    /// <summary>A head, a rocket, the blow that fells its ragdoll or the second body hit: the cases <see cref="OnHit"/> kills in.</summary>
    public override bool Kills(RaycastHit hit, KitBullet bullet)
    {
        ArgumentNullException.ThrowIfNull(bullet);
        if (SoldierNames.SoldierOf(hit.ColliderObject) == null) return false;
        if (hit.Collider is SphereCollider || hit.ColliderObject.Tag == Tags.Head || bullet.SceneObject.Tag == Tags.PlayerRocket) return true;
        if (Root.GetComponent<Status>() is { } status) return status.hp >= 1 && status.hp <= BodyBlow;
        return gotHits >= 1;
    }

    public override void OnHit(RaycastHit hit, KitBullet bullet)
    {
        ArgumentNullException.ThrowIfNull(bullet);
        Status? status = Root.GetComponent<Status>();
        bool down = status is { Fell: true };
        status?.ApplyDamage(BodyBlow, bullet.Transform.Forward * Runtime.Random.Int(50, 149), Runtime.Random.Int(0, 1));
        PlayHitSound(hit.Point);
        base.OnHit(hit, bullet);
        bool rocket = bullet.SceneObject.Tag == Tags.PlayerRocket;
        if (rocket && Explosion != null) Runtime.Instantiate(Explosion, hit.Point, Quaternion.Identity);

        // The rules know a soldier by its name; a head bone answers for the soldier it belongs to.
        SceneObject? soldier = SoldierNames.SoldierOf(hit.ColliderObject);
        // A blow that left a dead body is the soldier's death whatever it struck: it has to count,
        // or the living soldier would be put away with no kill and its wave could never end.
        if (!down && status is { Fell: true })
        {
            isAlive = false;
            if (soldier != null) Kill(soldier, head: hit.ColliderObject.Tag == Tags.Head);
            return;
        }
        if (hit.Collider is SphereCollider || hit.ColliderObject.Tag == Tags.Head || rocket)
        {
            isAlive = false;
            if (soldier != null) Kill(soldier, head: !rocket);
            return;
        }
        if (soldier == null) return;
        gotHits++;
        if (gotHits == 1) Alert(soldier);
        else if (gotHits == 2) Kill(soldier, head: false);
    }

    /// <summary>Clears the hit count (sent by the wave set-ups as "ResetHits").</summary>
    public void ResetHits() => gotHits = 0;

    /// <summary>Sets the shared soldier-alive flag again (called by the wave set-ups of waves 4 to 6).</summary>
    public void Alive() => isAlive = true;

    private void Alert(SceneObject soldier)
    {
        soldier.GetComponent<WaypointMover>()?.Stop();
        if (Runtime.FindWithTag(Tags.Player) is { } target) Facing.FaceFlat(soldier.Transform, target.Transform.Position);
        soldier.GetComponent<AnimationPlayer>()?.Play(SoldierNames.ReactionClip(soldier.Name)!);
        SoldierControl.SetAttack(soldier, true);
        HitFeedback.Wounded(soldier);
    }

    /// <summary>
    /// The kill, by head, rocket or second body hit. Every collider of the soldier goes off, not
    /// only the one struck: a dying soldier whose head or body could still be hit would die, and
    /// be counted, a second time. Its attack stops too, so it does not fire while it falls.
    /// </summary>
    private void Kill(SceneObject soldier, bool head)
    {
        HitFeedback.Killed(head, HitFeedback.KillCoins, HitFeedback.KillPoints);
        StoredSettings s = Runtime.Settings;
        s.AddInt(DataList.ENEMIES_KILLED, 1);
        CombatStats.Kills = Saturating.Add(CombatStats.Kills, 1);
        isAlive = false;
        soldier.GetComponent<WaypointMover>()?.Stop();
        soldier.SetCollidersEnabled(false);
        SoldierControl.SetAttack(soldier, false);
        soldier.GetComponent<AnimationPlayer>()?.Play(SoldierNames.DeathClip(soldier.Name)!);
        gotHits = 0;
        if (Time.Scale > 0f && Time.Scale < 1f) Time.Scale = 1f;
        WaitnIncrementScore();
        if (playPlayerSound != null && player != null) Runtime.Audio.PlayClipAtPoint(playPlayerSound, player.Transform.Position);
    }
}
