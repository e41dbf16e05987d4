using System.Numerics;
using Ridgeline.Content.Meshes;
using Ridgeline.Content.Sprites;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// "S4_Classic": the valley at evening with the wave scene's rig, a timed score-attack run under
/// the drawn HUD. The first group is on the field from the start; the HUD's score rows bring on
/// the rest, and the extra soldier joins the sixth wave. The canvas HUD is built for the scope
/// overlay and aiming dot the guns drive and for the marks of hits and damage; its own panel
/// stays hidden.
/// </summary>
public static class ClassicScene
{
    public const string Name = SceneList.Classic;

    public static SceneDefinition Create() => new(Name, runtime =>
    {
        Build(runtime);
    });

    /// <summary>Builds the scene into <paramref name="runtime"/> and returns its drawn HUD.</summary>
    public static GameGUI Build(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        // The same valley at evening.
        (WaveModeRig.Rig rig, WaveModeEnemies.Groups groups, WaveModeHud.Hud hud) = Battlefield.Build(runtime, SceneLooks.Classic);
        // The run has no tank or drone: its waves are the soldiers the HUD's rows call.
        groups.Tank.SetActive(false);
        groups.Drone.SetActive(false);

        List<SceneObject> g1 = groups.Soldiers[0], g2 = groups.Soldiers[1], g3 = groups.Soldiers[2], g6 = groups.Soldiers[4];
        SceneObject soldierMan = SoldierMan(runtime, groups.Points[4]);
        // Wave 4 brings back men of the first three groups that the earlier waves left standing
        // or put away; waves 5 and 6 are their own groups.
        SceneObject[] none = Array.Empty<SceneObject>();
        WaveModeLayout layout = WaveModeLayout.Of(rig, groups, hud,
            wave4: new[] { g1[0], g1[1], g2[0], g2[2], g3[0], g3[3] }, wave4Off: none,
            wave5: groups.Soldiers[3].ToArray(), wave5Off: none,
            wave6: g6.ToArray(), wave6Off: none);
        WaveModeWiring.AttachRig(runtime, rig, hud.Canvas);
        WaveModeWeapons.ArmRig(runtime, rig, hud.Canvas, waveCompletePanel: null, wavePoint5: null);
        WaveModeWeapons.RevealResultButtons(hud.Canvas);
        WaveModeCombat.Wire(runtime, layout);
        rig.Sniper.GetComponent<Gun>()!.Bullets = ClassicRound.In(runtime);
        // Closer behind the round than the wave scene's view, so the slug reads at a glance.
        ActionCamera follow = rig.ActionCamera.GetComponent<ActionCamera>()!;
        follow.FollowDistance = 1.2f;
        follow.FollowHeight = 0.18f;
        hud.Canvas.FindChild(ScreenList.HUD)!.SetActive(false);
        // The hit marker, the kill notice and the damage marks are the canvas's, as in the other modes,
        // and give way to the round's camera as the HUD does there.
        follow.HudPanel = HudGuidance.LiftMarks(runtime, hud.Canvas);
        // The menu's advert banner would lie over the run's lower edge; the wave controller that
        // hides it in the wave scene is not here.
        rig.Player.AddComponent<HideInfBanners>();
        groups.Points[0].SetActive(true);

        SceneObject rifle1 = rig.Sniper.FindChild(GunClips.ModelPath)!;
        var rifle2 = new SceneObject(runtime, "SniperDragu", rig.Sniper);
        rifle2.AddComponent(new MeshRenderer { Mesh = Rifles.Dragu.Value, Material = WaveModeLook.GunMetal, CastShadows = false });

        GameGUI gui = rig.Player.AddComponent(new GameGUI
        {
            texFire = SpritePaths.Fire, texFireFocus = SpritePaths.FireFocused, texScope = SpritePaths.Zoom, texPause = SpritePaths.Pause,
            pauseBG = SpritePaths.Shade, GameOverBG = SpritePaths.Shade, health = SpritePaths.HealthFill,
            wavePoint1 = layout.WavePoint1, wavePoint2 = layout.WavePoint2, wavePoint3 = layout.WavePoint3,
            wavePoint5 = layout.WavePoint5, wavePoint6 = layout.WavePoint6,
            enemyArrayWave4 = layout.EnemyArrayWave4.ToArray(), enemyArrayWave5 = layout.EnemyArrayWave5.ToArray(), enemyArrayWave6 = layout.EnemyArrayWave6.ToArray(),
            guiSkin = ClassicSkin.Create(), SoldierMan = soldierMan,
            hideSniper40A3 = rifle1, hideSniperDragu = rifle2,
        });
        rig.Player.AddComponent(new ClassicRun
        {
            finalWave = g6.Append(soldierMan).ToArray(), rifle1 = rifle1, rifle2 = rifle2, actionCamera = rig.ActionCamera,
            bonusRule = g1[0].GetComponent<Hit_Body>(),
        });
        return gui;
    }

    // The extra soldier keeps his kind's name, which is how the rules tell soldiers apart and count his death.
    // He walks the flat in front of the sixth group, clear of the ridge the rifle looks over; off until its wave.
    private static SceneObject SoldierMan(Runtime runtime, SceneObject group)
    {
        SceneObject man = Templates.SoldierTemplate.Build(runtime, Templates.SoldierKind.Rifle, group, Tags.Enemy32);
        man.Transform.Position = WaveModeGround.On(85f, -10f);
        man.Transform.Rotation = Rotations.LookRotation(new Vector3(-1f, 0f, 0f));
        WaypointMover mover = man.GetComponent<WaypointMover>()!;
        mover.Loop = PathLoop.PingPong;
        // The HUD only switches him on: he sets off on his own once he is on the field.
        mover.MoveOnStart = true;
        mover.Speed = 1.4f;
        mover.CornerPause = WaveModeEnemies.CornerPauseSeconds;
        foreach (Vector2 corner in new[] { new Vector2(85f, -10f), new Vector2(90f, 15f) })
        {
            var point = new SceneObject(runtime, "Waypoint", man.Transform.Parent!.SceneObject);
            point.Transform.Position = WaveModeGround.On(corner.X, corner.Y);
            mover.Waypoints.Add(point.Transform);
        }
        man.SetActive(false);
        return man;
    }
}
