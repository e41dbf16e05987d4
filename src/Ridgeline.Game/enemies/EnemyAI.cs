using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>A stationary shooter: a bullet from its muzzle every 2.5 s for as long as it exists.</summary>
public sealed class EnemyAI : Behaviour
{
    public const float FireInterval = 2.5f;

    public SceneObject? spawn;
    public Template? Bullet;
    public AudioClip? Enemyfire;
    public float firerate = FireInterval;
    public float counter;
    public int bulletcount;

    /// <summary>Above 1 the shooter stops and removes itself 5 s later; nothing raises it.</summary>
    public int bulletfire;

    public int togle;
    public SceneObject? player;

    private AudioSource? _voice;

    protected override void OnStart()
    {
        bulletfire = 0;
        bulletcount = 0;
        player = Runtime.FindWithTag(Tags.Player);
        if (Runtime.Templates.TryLoad(TemplatePaths.EnemyBullet, out Template? bullet)) Bullet = bullet;
        _voice = GetComponent<AudioSource>();
    }

    protected override void OnUpdate()
    {
        if (bulletfire > 1)
        {
            if (togle == 0) Runtime.Destroy(SceneObject, 5f);
            togle = 1;
            return;
        }
        firerate = FireInterval;
        counter += Time.FrameDelta;
        if (counter <= firerate) return;
        Transform muzzle = spawn?.Transform ?? Transform;
        // A round that misses would otherwise fly on for the whole game; it lives as long as a soldier's does.
        if (Bullet != null) Runtime.Destroy(Runtime.Instantiate(Bullet, muzzle.Position, muzzle.Rotation), Test.BulletLifetime);
        if (Enemyfire != null) _voice?.PlayOneShot(Enemyfire);
        counter = 0f;
        bulletcount++;
    }
}
