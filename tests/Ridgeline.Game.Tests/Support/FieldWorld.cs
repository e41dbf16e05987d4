using System.Numerics;
using Ridgeline.Content.Scenes;
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Support;

/// <summary>
/// What the enemy and the survival fixtures share: a game world with the wave mode's templates,
/// the shared enemy flags as a fresh run has them, and the pieces of a small field (the HUD with
/// its health bar and counters, the rig "Sniper" tagged "Player", flat ground).
/// </summary>
public abstract class FieldWorld
{
    protected FieldWorld(BuildList scenes)
    {
        Game = new GameWorld(scenes);
        WaveModeScene.RegisterTemplates(Runtime.Templates);
        Player.Hiding = false;
        Hit_Body.isAlive = true;
        Tank.locked = false;
    }

    public GameWorld Game { get; }
    public Runtime Runtime => Game.Runtime;
    public HeadlessHost Host => Game.Host;
    public StoredSettings Settings => Game.Settings;
    public SceneObject Rig => Runtime.FindWithTag("Player")!;
    public SceneObject Hud => GameStatus.GetCanvasPanel("HudPanel")!;
    public Image HealthBar => Hud.FindChild("HealthBar")!.GetComponent<Image>()!;

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Loads the field's scene and runs its first frame.</summary>
    protected void Load(int buildIndex)
    {
        Runtime.Scenes.LoadImmediately(buildIndex);
        Host.Step();
    }

    /// <summary>A "Canvas" with the "HudPanel": a full health bar and the currency, score and bullet counters. Returns the panel.</summary>
    protected static SceneObject BuildHud(Runtime rt)
    {
        SceneObject hud = new(rt, "HudPanel", new SceneObject(rt, "Canvas"));
        new SceneObject(rt, "HealthBar", hud).AddComponent(new Image { FillAmount = 1f });
        new SceneObject(rt, "CurrencyText", new SceneObject(rt, "CurrencyTextHolder", hud)).AddComponent<Text>();
        new SceneObject(rt, "ScoreText", new SceneObject(rt, "ScoreTextHolder", hud)).AddComponent<Text>();
        new SceneObject(rt, "Text", new SceneObject(rt, "BulletTextHolder", hud)).AddComponent<Text>();
        return hud;
    }

    /// <summary>The rig "Sniper" at <paramref name="at"/> with a standing man's capsule and its <see cref="Player"/> switched off, then ground whose top is at <paramref name="groundLevel"/>.</summary>
    protected static void BuildRigAndGround(Runtime rt, Vector3 at, float groundLevel)
    {
        SceneObject rig = new(rt, "Sniper") { Tag = "Player" };
        rig.Transform.Position = at;
        rig.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });
        rig.AddComponent(new Player { Enabled = false });

        SceneObject ground = new(rt, "Ground");
        ground.Transform.Position = new Vector3(0f, groundLevel - 0.5f, 0f);
        ground.AddComponent(new BoxCollider { Size = new Vector3(2000f, 1f, 2000f) });
    }
}
