using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// A soldier's attack, switched on by a wound or an alert and off by a kill or a wave set-up:
/// while the player lives it keeps the soldier facing him and fires a bullet at him every
/// <see cref="fireRate"/> seconds, the first at once. It holds its fire while a screen between
/// waves is up.
/// </summary>
public sealed class Test : Behaviour
{
    public const float DefaultFireRate = 3f;

    /// <summary>Seconds a fired bullet lives.</summary>
    public const float BulletLifetime = 2.5f;

    public SceneObject? player;
    public Template? bullet;

    /// <summary>The muzzle; without one the bullet leaves from chest height.</summary>
    public Transform? bulletPosition;

    public float nextFire;
    public AudioClip? fire_sound;
    public float fireRate;

    /// <summary>Half-width in metres of the random spread of the aim point across and up.</summary>
    public float accuracy;

    /// <summary>Metres above the player object's origin (his feet) that the soldier aims at.</summary>
    public float aimHeight;

    /// <summary>The clip <see cref="DieNow"/> fades to.</summary>
    public string deathAnim = "";

    private AudioSource? _voice;

    protected override void OnStart()
    {
        if (fireRate == 0f) fireRate = DefaultFireRate;
        if (Runtime.Scenes.ActiveSceneIndex == SceneList.InfinityModeIndex) player = Runtime.FindWithTag(Tags.Player);
        nextFire = 0f;
        _voice = GetComponent<AudioSource>() ?? SceneObject.AddComponent(new AudioSource { Spatial = true });
    }

    protected override void OnUpdate()
    {
        int scene = Runtime.Scenes.ActiveSceneIndex;
        // Between waves the fight holds: a soldier left standing when the wave was won does not fire on.
        if (PlayerStatus.IsPlayerAlive && scene is (SceneList.WaveModeIndex or SceneList.InfinityModeIndex) && !Ceasefire.Holds) attack();
    }

    /// <summary>Faces the player and, once the interval has passed, fires one bullet at a point scattered round him.</summary>
    public void attack()
    {
        if (player == null || player.IsDestroyed) return;
        Vector3 target = player.Transform.Position;
        Facing.FaceFlat(Transform, target);
        if (Time.GameTime < nextFire) return;
        EngineRandom random = Runtime.Random;
        var aim = new Vector3(
            target.X + random.Float(-accuracy, accuracy),
            target.Y + aimHeight + random.Float(-accuracy, accuracy),
            target.Z + random.Float(-0.1f, 0.1f));
        nextFire = Time.GameTime + fireRate;
        if (bullet == null) return;
        Vector3 muzzle = bulletPosition?.Position ?? Transform.Position + Vector3.UnitY * 1.4f;
        SceneObject shot = Runtime.Instantiate(bullet, muzzle, bulletPosition?.Rotation ?? Transform.Rotation);
        shot.Transform.LookAt(aim);
        if (fire_sound != null) _voice?.PlayOneShot(fire_sound, 1f);
        Runtime.Destroy(shot, BulletLifetime);
    }

    /// <summary>Fades the soldier's animation to <see cref="deathAnim"/>.</summary>
    public void DieNow() => GetComponent<AnimationPlayer>()?.CrossFade(deathAnim);
}
