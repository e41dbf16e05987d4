using System.Globalization;
using System.Numerics;
using Ridgeline.Content.Meshes;
using Ridgeline.Content.Sounds;
using Ridgeline.Content.Templates;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// What stands on the survival field: the player's post with its parapet and cover, the soldiers'
/// six spawn points some 100 m out, the six health-pack drop points within easy rifle range, the
/// three tank paths whose ends lie inside the tanks' firing range, explosive drums and barrels on
/// the soldiers' way in, a stationary shooter, and rocks and trees on the hills around.
/// </summary>
internal static class SurvivalField
{
    public const float PostHeight = 6f;

    /// <summary>The deck of the player's post, where the rig stands.</summary>
    public static readonly Vector3 Deck = new(0f, SurvivalGround.Plateau + PostHeight, 0f);

    /// <summary>The parapet's line across the deck's east side.</summary>
    public static readonly Vector3 Parapet = Deck + new Vector3(2f, 0f, 0f);

    /// <summary>
    /// Where the player fires from: close behind the parapet, not the deck's middle. Soldiers squat
    /// some 14 m out and 6 m below, so a view from 2 m behind the wall grazed its top and lost the
    /// men at its foot; leaning right over it, the wall dropped out of the view's lower edge and
    /// the post no longer read as a post. From here its top bags show along the bottom of the
    /// view and the line to a man at its foot still clears them.
    /// </summary>
    public static readonly Vector3 FiringStand = Deck + new Vector3(0.55f, 0f, 0f);

    // Looking down enough that both the spawn points out on the plateau and the men squatting at
    // the post's foot are in the unscoped view.
    private const float FiringPitch = 12f;

    /// <summary>Spawn points: 1 to 3 on the south side, 4 to 6 on the north, so a pair comes from both.</summary>
    public static readonly Vector2[] MarinePositions = { new(96f, -46f), new(104f, -26f), new(92f, -8f), new(92f, 10f), new(104f, 28f), new(96f, 46f) };

    public static readonly Vector2[] HealthPositions = { new(30f, -16f), new(36f, 0f), new(30f, 16f), new(46f, -26f), new(50f, 8f), new(46f, 26f) };

    /// <summary>Each path's start and end: on the far plateau, then 110 m or so from the post.</summary>
    public static readonly (Vector2 Start, Vector2 End)[] TankPaths =
    {
        (new(260f, -130f), new(100f, -50f)), (new(280f, 0f), new(110f, 0f)), (new(260f, 130f), new(100f, 50f)),
    };

    private static readonly Material Wood = new("Post timber", Color.White) { Specular = 0.05f };
    private static readonly Material DrumPaint = new("Drum", Color.White) { Specular = 0.3f };

    private static readonly Lazy<Mesh> PostMesh = new(() => EffectTemplates.Painted("Post",
        (Primitives.Box(new Vector3(0.35f, PostHeight, 0.35f)), Matrix4x4.CreateTranslation(-1.8f, -PostHeight / 2f, -1.8f), "#5C4A34"),
        (Primitives.Box(new Vector3(0.35f, PostHeight, 0.35f)), Matrix4x4.CreateTranslation(1.8f, -PostHeight / 2f, -1.8f), "#5C4A34"),
        (Primitives.Box(new Vector3(0.35f, PostHeight, 0.35f)), Matrix4x4.CreateTranslation(-1.8f, -PostHeight / 2f, 1.8f), "#5C4A34"),
        (Primitives.Box(new Vector3(0.35f, PostHeight, 0.35f)), Matrix4x4.CreateTranslation(1.8f, -PostHeight / 2f, 1.8f), "#5C4A34"),
        (Primitives.Box(new Vector3(4.4f, 0.3f, 4.4f)), Matrix4x4.CreateTranslation(0f, -0.15f, 0f), "#7A6548"),
        (Primitives.Box(new Vector3(0.12f, 3.6f, 4.6f)), Matrix4x4.CreateRotationZ(0.9f) * Matrix4x4.CreateTranslation(0f, -PostHeight * 0.5f, -1.8f), "#4E3F2C"),
        (Primitives.Box(new Vector3(0.12f, 3.6f, 4.6f)), Matrix4x4.CreateRotationZ(-0.9f) * Matrix4x4.CreateTranslation(0f, -PostHeight * 0.5f, 1.8f), "#4E3F2C")));

    private static readonly Lazy<Mesh> BarrelMesh = new(() => EffectTemplates.Painted("Barrel",
        (Primitives.Cylinder(0.32f, 1.05f, 10), Matrix4x4.CreateTranslation(0f, 0.525f, 0f), "#A8392A"),
        (Primitives.Cylinder(0.335f, 0.06f, 10), Matrix4x4.CreateTranslation(0f, 0.3f, 0f), "#5E2018"),
        (Primitives.Cylinder(0.335f, 0.06f, 10), Matrix4x4.CreateTranslation(0f, 0.78f, 0f), "#5E2018")));

    /// <summary>The firing and cover positions, and how many explosives stand on the field.</summary>
    public sealed record Field(SceneObject[] Firing, SceneObject[] Cover, int Explosives);

    public static Field Build(Runtime runtime)
    {
        var root = new SceneObject(runtime, "Field");
        var post = new SceneObject(runtime, "Post", root);
        post.Transform.Position = Deck;
        post.AddComponent(new MeshRenderer { Mesh = PostMesh.Value, Material = Wood });
        post.AddComponent(new BoxCollider { Size = new Vector3(4.4f, 0.3f, 4.4f), Center = new Vector3(0f, -0.15f, 0f) });
        WaveModeProps.PlaceSandbags(runtime, post, Parapet, 90f);
        var cover = new SceneObject(runtime, "Cover", root);
        WaveModeProps.PlaceSandbags(runtime, cover, Deck + new Vector3(-0.6f, 0f, -1.6f), 90f);
        WaveModeProps.PlaceSandbags(runtime, cover, Deck + new Vector3(-0.6f, 0.78f, -1.6f), 90f);
        WaveModeProps.PlaceSandbags(runtime, cover, Deck + new Vector3(-0.6f, 0f, 1.6f), 90f);
        WaveModeProps.PlaceSandbags(runtime, cover, Deck + new Vector3(-0.6f, 0.78f, 1.6f), 90f);
        SceneObject[] firing = { WaveModeRig.Position(runtime, "FiringPosition1", FiringStand, FiringPitch, 90f) };
        SceneObject[] hide =
        {
            WaveModeRig.Position(runtime, "CoverPosition1", Deck + new Vector3(-1.5f, 0f, -1.6f), 3f, 90f),
            WaveModeRig.Position(runtime, "CoverPosition2", Deck + new Vector3(-1.5f, 0f, 1.6f), 3f, 90f),
        };

        Markers(runtime, "MarinePositions", MarinePositions, 0f);
        Markers(runtime, "HealthPositions", HealthPositions, 0.6f);
        for (int n = 0; n < TankPaths.Length; n++)
        {
            string name = "TankPath" + (n + 1).ToString(CultureInfo.InvariantCulture);
            new SceneObject(runtime, name + "Start").Transform.Position = SurvivalGround.On(TankPaths[n].Start.X, TankPaths[n].Start.Y);
            new SceneObject(runtime, name + "End").Transform.Position = SurvivalGround.On(TankPaths[n].End.X, TankPaths[n].End.Y);
        }
        int explosives = Explosives(runtime, root);
        Shooters(runtime, root);
        Scenery(runtime, root);
        return new Field(firing, hide, explosives);
    }

    private static void Markers(Runtime runtime, string name, Vector2[] points, float lift)
    {
        var group = new SceneObject(runtime, name);
        for (int i = 0; i < points.Length; i++)
            new SceneObject(runtime, "Position" + (i + 1).ToString(CultureInfo.InvariantCulture), group).Transform.Position = SurvivalGround.On(points[i].X, points[i].Y, lift);
    }

    // On each spawn point's line to the post, a little to one side, about half-way in and again
    // near the end of the run: every soldier passes within the blast of one.
    private static int Explosives(Runtime runtime, SceneObject root)
    {
        var group = new SceneObject(runtime, "Explosives", root);
        for (int i = 0; i < MarinePositions.Length; i++)
        {
            Vector2 p = MarinePositions[i];
            Vector2 side = Vector2.Normalize(new Vector2(-p.Y, p.X)) * (i % 2 == 0 ? 1.8f : -1.8f);
            Explosive(runtime, group, i % 2 == 0 ? "Drum" : "Barrel", p * 0.55f + side);
            if (i % 2 == 1) Explosive(runtime, group, "Drum", p * 0.3f - side);
        }
        return group.Transform.Children.Count;
    }

    private static void Explosive(Runtime runtime, SceneObject parent, string name, Vector2 at)
    {
        var obj = new SceneObject(runtime, name, parent) { Tag = Tags.Drum };
        obj.Transform.Position = SurvivalGround.On(at.X, at.Y);
        Mesh mesh = name == "Drum" ? Props.Get(PropNames.ExplosiveDrum) : BarrelMesh.Value;
        obj.AddComponent(new MeshRenderer { Mesh = mesh, Material = DrumPaint });
        obj.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.1f, Center = new Vector3(0f, 0.55f, 0f) });
        obj.AddComponent<Explodable>();
        obj.AddComponent<Hit_Normal>();
    }

    // A rifleman dug in behind sandbags on the far north flank, keeping the post under fire every
    // 2.5 s. Nothing can shoot him, so his rounds thud into the post's deck: every one that struck
    // the player would leave him dead in under two minutes.
    private static void Shooters(Runtime runtime, SceneObject root)
    {
        AudioClip? shot = runtime.AudioClips.Get(SoundNames.RifleShot);
        foreach (Vector2 at in new[] { new Vector2(150f, 80f) })
        {
            var shooter = new SceneObject(runtime, "Shooter", root);
            shooter.Transform.Position = SurvivalGround.On(at.X, at.Y);
            Facing.FaceFlat(shooter.Transform, Deck);
            SoldierFigure.Build(runtime, shooter, SoldierKind.Sniper);
            SoldierClips.AddPlayer(shooter, "Fire_standing");
            var muzzle = new SceneObject(runtime, "Muzzle", shooter);
            muzzle.Transform.LocalPosition = SoldierTemplate.MuzzleAt;
            muzzle.Transform.LookAt(Deck + new Vector3(1.6f, -0.15f, 0f));
            shooter.AddComponent<AudioSource>();
            shooter.AddComponent(new EnemyAI { spawn = muzzle, Enemyfire = shot });
            WaveModeProps.PlaceSandbags(runtime, root, shooter.Transform.TransformPoint(new Vector3(0f, 0f, 1.2f)), Rotations.ToEuler(shooter.Transform.Rotation).Y);
        }
    }

    private static void Scenery(Runtime runtime, SceneObject root)
    {
        SurvivalScars.Build(runtime, root);
        SurvivalTrenches.Build(runtime, root);
        var group = new SceneObject(runtime, "Scenery", root);
        var rng = new Random(8);
        string[] kinds = { PropNames.PineTree, PropNames.BroadleafTree, PropNames.Rock };
        for (int placed = 0, tries = 0; placed < 260 && tries < 5000; tries++)
        {
            float x = SurvivalGround.West + 20f + (float)rng.NextDouble() * (SurvivalGround.Size - 40f);
            float z = SurvivalGround.South + 20f + (float)rng.NextDouble() * (SurvivalGround.Size - 40f);
            bool onField = x > SurvivalGround.FlatWest + 10f && x < SurvivalGround.FlatEast - 10f && MathF.Abs(z) < SurvivalGround.FlatHalfWidth - 10f;
            // The field itself stays open but for a few rocks well off the soldiers' and tanks' ways.
            if (onField && (rng.NextDouble() > 0.08 || MathF.Abs(z) < 150f)) continue;
            if (x < 30f && MathF.Abs(z) < 40f) continue;
            string kind = onField ? PropNames.Rock : kinds[rng.Next(kinds.Length)];
            var prop = new SceneObject(runtime, kind, group);
            prop.Transform.Position = SurvivalGround.On(x, z, -0.2f);
            prop.Transform.Rotation = Rotations.Euler(0f, (float)rng.NextDouble() * 360f, 0f);
            prop.Transform.LocalScale = new Vector3(0.8f + (float)rng.NextDouble() * 0.9f);
            prop.AddComponent(new MeshRenderer { Mesh = Props.Get(kind), Material = WaveModeLook.Painted });
            placed++;
        }
    }
}
