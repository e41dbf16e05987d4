using Ridgeline.Content.Sounds;
using Ridgeline.Content.Templates;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>Points every soldier of the five groups at the player: what it shoots, with which sound, and the final-kill camera its kills switch on.</summary>
internal static class WaveModeCombat
{
    public static void Wire(Runtime runtime, WaveModeLayout layout)
    {
        Template? bullet = runtime.Templates.TryLoad(EnemyBulletTemplate.Path, out Template? t) ? t : null;
        AudioClip? shot = runtime.AudioClips.Get(SoundNames.RifleShot);
        AudioClip? down = runtime.AudioClips.Get(SoundNames.Impact);
        int shooters = 0;
        foreach (SceneObject group in new[] { layout.WavePoint1, layout.WavePoint2, layout.WavePoint3, layout.WavePoint5, layout.WavePoint6 })
            foreach (Transform child in group.Transform.Children)
            {
                SceneObject soldier = child.SceneObject;
                if (soldier.GetComponent<Hit_Body>() is { } receiver)
                {
                    receiver.player = layout.Player;
                    receiver.actionCamera = layout.ActionCamera;
                    receiver.playPlayerSound = down;
                }
                if (soldier.GetComponent<Test>() is { } attack)
                {
                    attack.player = layout.Player;
                    attack.bullet = bullet;
                    attack.fire_sound = shot;
                    shooters++;
                }
            }
        // A soldier fires less often than his round lives, so one round each is ready before the first shot.
        if (bullet != null) runtime.Prepare(bullet, shooters);
    }
}
