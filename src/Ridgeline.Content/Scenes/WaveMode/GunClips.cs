using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// The clips every gun in hand plays: at rest, the kick of a shot, working the bolt and a reload.
/// They move the gun's "Model" child, so a player feels each shot and sees the bolt and reload.
/// </summary>
internal static class GunClips
{
    public const string ModelPath = "Model";

    public static void AddTo(AnimationPlayer player)
    {
        player.Add(AnimationClip.Build("Idle", 1f, WrapMode.Loop)
            .Position(ModelPath, 0f, Vector3.Zero).Rotation(ModelPath, 0f, Vector3.Zero).Create());
        player.Add(AnimationClip.Build("Shoot", 0.18f, WrapMode.Once)
            .Position(ModelPath, 0f, Vector3.Zero).Position(ModelPath, 0.04f, new Vector3(0f, 0.015f, -0.07f)).Position(ModelPath, 0.18f, Vector3.Zero)
            .Rotation(ModelPath, 0f, Vector3.Zero).Rotation(ModelPath, 0.04f, new Vector3(-6f, 0f, 0f)).Rotation(ModelPath, 0.18f, Vector3.Zero)
            .Create());
        player.Add(AnimationClip.Build("Bolt", 0.8f, WrapMode.Once)
            .Rotation(ModelPath, 0f, Vector3.Zero).Rotation(ModelPath, 0.25f, new Vector3(-4f, 0f, 18f)).Rotation(ModelPath, 0.6f, new Vector3(-4f, 0f, 18f)).Rotation(ModelPath, 0.8f, Vector3.Zero)
            .Position(ModelPath, 0f, Vector3.Zero).Position(ModelPath, 0.3f, new Vector3(0f, 0f, -0.05f)).Position(ModelPath, 0.5f, new Vector3(0f, 0f, -0.05f)).Position(ModelPath, 0.8f, Vector3.Zero)
            .Create());
        player.Add(AnimationClip.Build("Reload", 1.6f, WrapMode.Once)
            .Position(ModelPath, 0f, Vector3.Zero).Position(ModelPath, 0.4f, new Vector3(0f, -0.25f, 0f)).Position(ModelPath, 1.2f, new Vector3(0f, -0.25f, 0f)).Position(ModelPath, 1.6f, Vector3.Zero)
            .Rotation(ModelPath, 0f, Vector3.Zero).Rotation(ModelPath, 0.4f, new Vector3(20f, 0f, -25f)).Rotation(ModelPath, 1.2f, new Vector3(20f, 0f, -25f)).Rotation(ModelPath, 1.6f, Vector3.Zero)
            .Create());
    }
}
