/*
 * Builds a small wave scene from code so that tests can drive the rig, its guns and the wave
 * controller frame by frame. The constructor stores its options, creates the game and loads scene
 * 2, which calls Build. Build lays out the canvas, the positions, the rig and the enemies, adds
 * the wave controller if asked, and ends with the caller's extra step. After that, tests reach
 * objects through the lookup properties and move time on with Step and Seconds.
 */
using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Support;

/// <summary>
/// A stand-in wave scene built in code: the HUD canvas with the names the rig addresses, the
/// rig "Sniper" (tagged "Player") with its look controller, weapon handler, firing positions,
/// position swap, touch aim and desktop controls, "FPSCamera" with the main camera and the three guns below it,
/// three firing positions, two cover positions and five groups of two soldiers each. Scene 2 of
/// its build list is this scene, so the wave controller knows it is in the wave scene.
/// </summary>
public sealed class RigWorld
{
    /// <summary>
    /// Paired by index with FiringYaws: Build reads entries 0 to 2 of both, so the two arrays must
    /// keep the same order and at least three entries.
    /// </summary>
    public static readonly Vector3[] FiringPlaces = { new(0, 20, 0), new(30, 22, 5), new(-25, 21, 10) };
    /// <summary>
    /// Degrees about the vertical axis; the second position, for example, stands at (30, 22, 5) and
    /// is turned by 90.
    /// </summary>
    public static readonly float[] FiringYaws = { 0f, 90f, -45f };

    /// <summary>
    /// Kept in a field because Build, which calls it, runs only when the scene loads and has no
    /// other way to receive it.
    /// </summary>
    private readonly Action<RigWorld>? _extra;

    public RigWorld(Action<StoredSettings>? before = null, Action<RigWorld>? extra = null, bool withController = true)
    {
        // This field and WithController must be set before the load below, since Build reads both
        // while the scene is being made.
        _extra = extra;
        WithController = withController;
        // The order gives the scene numbers: two empty scenes take 0 and 1 so that Build's scene
        // gets number 2. Game has to be assigned before that scene loads, because Build uses Hud,
        // which goes through Runtime and the canvas.
        Game = new GameWorld(new BuildList(
            new SceneDefinition("Scene0", _ => { }),
            new SceneDefinition("S1_MainMenu", _ => { }),
            new SceneDefinition("S2_WaveMode", Build)));
        // This flag is static and would otherwise carry over from an earlier test in the same
        // process.
        Player.Hiding = false;
        // Runs ahead of the load, so objects that read settings as they start already see the
        // test's values.
        before?.Invoke(Game.Settings);
        Runtime.Scenes.LoadImmediately(2);
        // One frame passes so that tests begin with a scene that has already been updated once.
        Host.Step();
    }

    public bool WithController { get; }
    public GameWorld Game { get; }
    public Runtime Runtime => Game.Runtime;
    public HeadlessHost Host => Game.Host;
    public ScriptedInput Input => Host.Input;
    public StoredSettings Settings => Game.Settings;

    // Looked up afresh, so they follow a scene reload.
    public SceneObject Rig => Runtime.FindWithTag("Player")!;
    public SceneObject Hud => GameStatus.GetCanvasPanel("HudPanel")!;
    public SceneObject Panel(string name) => GameStatus.GetCanvasPanel(name)!;
    public Image HealthBar => Hud.FindChild("HealthBar")!.GetComponent<Image>()!;
    public FirstPersonLook Look => Rig.GetComponent<FirstPersonLook>()!;
    public GunHanddle Handler => Rig.GetComponent<GunHanddle>()!;
    public Player Swap => Rig.GetComponent<Player>()!;
    public PlayerPosition Positions => Rig.GetComponent<PlayerPosition>()!;
    public Camera Camera => Rig.FindChild("FPSCamera")!.GetComponent<Camera>()!;
    /// <summary>
    /// The index follows the order in which Build adds the guns: 0 is "Sniper 40A3", 1 is
    /// "MachineGun" and 2 is "RocketLauncher".
    /// </summary>
    public Gun Gun(int index) => Handler.Guns[index];
    public WaveController Controller => WaveController.Instance!;
    /// <summary>
    /// Build makes groups 1, 2, 3, 5 and 6 only; asking for 4 finds no group. Inactive objects are
    /// searched too, because the groups start switched off.
    /// </summary>
    public SceneObject Group(int n) => Runtime.FindIncludingInactive("wavePoint" + n)!;
    public SceneObject Named(string name) => Runtime.FindIncludingInactive(name)!;

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>
    /// Counts 60 frames to the second and rounds up, so a part of a frame costs a whole one: 0.51 s
    /// is 30.6 frames and runs 31.
    /// </summary>
    public void Seconds(float seconds) => Host.Step((int)MathF.Ceiling(seconds * 60f));

    private void Build(Runtime rt)
    {
        SceneObject canvas = new(rt, "Canvas");
        SceneObject hud = new(rt, "HudPanel", canvas);
        new SceneObject(rt, "HealthBar", hud).AddComponent<Image>();
        new SceneObject(rt, "CurrencyText", new SceneObject(rt, "CurrencyTextHolder", hud)).AddComponent<Text>();
        new SceneObject(rt, "Text", new SceneObject(rt, "BulletTextHolder", hud)).AddComponent<Text>();
        foreach (string name in new[] { "ZoomButton", "WeaponInfo", "DroneInfo" }) new SceneObject(rt, name, hud).AddComponent<Image>();
        // Every object in this list starts hidden except the aiming dot and the wave selection
        // panel.
        foreach (string name in new[] { "Scope", "Dot", "DiedText", "SelectWavePanel", "PausedPanel", "GameOverPanel", "GameCompletedPanel", "WaveCompletePanel" })
            new SceneObject(rt, name, canvas).SetActive(name is "Dot" or "SelectWavePanel");
        // The loop that made the HUD images leaves them active; these two notices start hidden
        // while "ZoomButton" stays on show.
        Hud.FindChild("WeaponInfo")!.SetActive(false);
        Hud.FindChild("DroneInfo")!.SetActive(false);

        var firing = new List<SceneObject>();
        for (int i = 0; i < 3; i++)
        {
            SceneObject p = new(rt, "FiringPosition" + (i + 1));
            p.Transform.Position = FiringPlaces[i];
            p.Transform.Rotation = Rotations.Euler(0f, FiringYaws[i], 0f);
            firing.Add(p);
        }
        // Both covers stand 6 m from the first firing position at the same height, at (6, 20, 0)
        // and (0, 20, -6).
        SceneObject cover1 = new(rt, "Cover1"), cover2 = new(rt, "Cover2");
        cover1.Transform.Position = FiringPlaces[0] + new Vector3(6, 0, 0);
        cover2.Transform.Position = FiringPlaces[0] + new Vector3(0, 0, -6);

        SceneObject rig = new(rt, "Sniper") { Tag = "Player" };
        rig.AddComponent(new CapsuleCollider());
        rig.AddComponent<FirstPersonLook>();
        GunHanddle handler = rig.AddComponent<GunHanddle>();
        rig.AddComponent(new PlayerPosition { positions = firing });
        // The swap component starts disabled and knows only the first firing position and its two
        // covers, in that order.
        rig.AddComponent(new Player { Positions = new List<SceneObject> { firing[0], cover1, cover2 }, Enabled = false });
        rig.AddComponent<FPSInputController>();
        rig.AddComponent<DesktopControls>();
        SceneObject eye = new(rt, "FPSCamera", rig) { Tag = Camera.MainCameraTag };
        eye.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        eye.AddComponent<Camera>().FieldOfView = 60f;
        foreach (string name in new[] { "Sniper 40A3", "MachineGun", "RocketLauncher" })
        {
            SceneObject g = new(rt, name, eye);
            g.Transform.LocalPosition = new Vector3(0.2f, -0.2f, 0.5f);
            Gun gun = g.AddComponent(new Gun { NormalCamera = eye, ZoomFOVLists = new List<float> { 20f, 15f }, CrosshairImg = "Graphics/dot" });
            handler.Guns.Add(gun);
        }
        // The mesh hangs below the rocket launcher, so this must come after the loop that fills
        // the gun list.
        new SceneObject(rt, "Mesh06", handler.Guns[2].SceneObject);

        // Seven slots let the wave number serve as the index; slots 0 and 4 stay null, as wave 4
        // uses a list of soldiers instead of a group.
        var groups = new SceneObject[7];
        string[] kinds = { "Marine_Troop_rifle", "Marine_Troop_gun" };
        foreach (int n in new[] { 1, 2, 3, 5, 6 })
        {
            SceneObject group = new(rt, "wavePoint" + n);
            // The wave number spreads the groups along x and the soldier's index sets the depth:
            // the second soldier of group 3 stands at (60, 0, 65).
            for (int k = 0; k < 2; k++) Soldier(rt, kinds[k], group, new Vector3(n * 20, 0, 60 + k * 5));
            group.SetActive(false);
            groups[n] = group;
        }
        SceneObject loose = new(rt, "Loose");
        // Waves 4, 5 and 6 all receive this one list, so they share a single soldier, and what one
        // wave does to him the next one finds. The roadblock is shared in the same way.
        var wave4 = new List<SceneObject> { Soldier(rt, "Marine_Troop_sniper", loose, new Vector3(0, 0, 120)) };
        wave4[0].SetActive(false);
        var blocker = new SceneObject(rt, "Roadblock");
        SceneObject tank = new(rt, "Tank") { Tag = "Tank" };
        tank.AddComponent(new BoxCollider { Enabled = false });
        tank.SetActive(false);
        SceneObject tankPos = new(rt, "TankPos");
        tankPos.Transform.Position = new Vector3(50, 0, 200);
        SceneObject drone = new(rt, "Drone") { Tag = "Drone" };
        drone.SetActive(false);
        SceneObject action = new(rt, "ActionCamera");
        action.AddComponent<Camera>().Depth = 10f;
        action.AddComponent(new ActionCamera { HudPanel = hud });

        // Without the controller the rest of the scene is unchanged, which lets a test work the
        // rig with no waves running.
        if (WithController)
        {
            new SceneObject(rt, "WaveController").AddComponent(new WaveController
            {
                Player = rig,
                wavePoint1 = groups[1], wavePoint2 = groups[2], wavePoint3 = groups[3], wavePoint5 = groups[5], wavePoint6 = groups[6],
                enemyArrayWave4 = wave4, enemyArrayWave5 = wave4, enemyArrayWave6 = wave4,
                wave4DisabledObjects = new List<SceneObject> { blocker }, wave5DisabledObjects = new List<SceneObject> { blocker }, wave6DisabledObjects = new List<SceneObject> { blocker },
                WCPanel = GameStatus.GetCanvasPanel("WaveCompletePanel"),
                actionCamera = action,
                SniperGun = handler.Guns[0].SceneObject, rifle = handler.Guns[1].SceneObject, RLauncher = handler.Guns[2].SceneObject,
                tank = tank, drone = drone, tankPos = tankPos,
            });
        }
        // Comes last so the test can find and alter anything built above. It runs again each time
        // the scene is loaded, not just once per world.
        _extra?.Invoke(this);
    }

    /// <summary>
    /// Makes one soldier whose origin is at his feet: the body box reaches from 0 to 1.8 m, and the
    /// head sphere from 1.58 to 1.82 m. The head is a child with its own tag, so a hit can be told
    /// apart as head or body.
    /// </summary>
    private static SceneObject Soldier(Runtime rt, string kind, SceneObject parent, Vector3 at)
    {
        SceneObject s = new(rt, kind, parent) { Tag = "Enemy" };
        s.Transform.Position = at;
        s.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 1.8f, 0.4f), Center = new Vector3(0, 0.9f, 0) });
        s.AddComponent<StandInMover>();
        s.AddComponent<StandInHitBody>();
        s.AddComponent(new Test { Enabled = false });
        s.AddComponent<WaveReset>();
        // The head's name depends on the kind: "Marine_Troop_gun" gets "Bip01 Head1", the others
        // "Bip01 Head".
        SceneObject head = new(rt, kind == "Marine_Troop_gun" ? "Bip01 Head1" : "Bip01 Head", s) { Tag = "Head" };
        head.Transform.LocalPosition = new Vector3(0, 1.7f, 0);
        head.AddComponent(new SphereCollider { Radius = 0.12f });
        return s;
    }
}
