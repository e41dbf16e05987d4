using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The shooting kit's hit receiver: the base of the game's receivers. A kit bullet that strikes a
/// collider calls <see cref="OnHit"/> of the receiver on the collider's object or, failing that,
/// its nearest ancestor that has one.
/// </summary>
public class HitReceiver : Behaviour
{
    /// <summary>Where a camera watching this receiver looks, relative to its object.</summary>
    public Vector3 FocusOffset;

    /// <summary>Copied at the hit point by receivers that show an effect; may be null.</summary>
    public Template? HitEffect;

    /// <summary>The object the receiver stands for (a soldier's root); its own object unless set.</summary>
    public SceneObject? RootObject;

    /// <summary>Sounds of which <see cref="PlayHitSound"/> picks one.</summary>
    public List<AudioClip> HitSounds = new();

    /// <summary>The root the receiver stands for: <see cref="RootObject"/> or its own object.</summary>
    public SceneObject Root => RootObject is { IsDestroyed: false } root ? root : SceneObject;

    /// <summary>Called once per bullet that strikes this receiver's collider; does nothing here.</summary>
    public virtual void OnHit(RaycastHit hit, KitBullet bullet) { }

    /// <summary>Whether <paramref name="bullet"/> striking here as <paramref name="hit"/> says would kill; never, here.</summary>
    public virtual bool Kills(RaycastHit hit, KitBullet bullet) => false;

    /// <summary>Plays one of <see cref="HitSounds"/>, chosen at random, from a temporary object at <paramref name="point"/> that goes after 3 s.</summary>
    public void PlayHitSound(Vector3 point)
    {
        if (HitSounds.Count == 0) return;
        AudioClip clip = HitSounds[Runtime.Random.Int(0, HitSounds.Count - 1)];
        var speaker = new SceneObject(Runtime, "HitSound");
        speaker.Transform.Position = point;
        AudioSource source = speaker.AddComponent<AudioSource>();
        source.Spatial = true;
        source.PlayOneShot(clip);
        Runtime.Destroy(speaker, 3f);
    }
}
