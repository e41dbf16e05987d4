/*
 * Checks the wave mode scene: the objects looked up by name, the panels' starting state, where
 * each group's soldiers patrol and whether the player can see them, the shape of the ground, and
 * the templates copied during play. The tests share one scene, loaded on first use and held in a
 * static field. None of them steps the host after loading, so they see the scene as it stands
 * after its first two frames with wave 1 out. Sight is tested in two ways: physics rays for what
 * has colliders, and GroundRays for drawn objects that have none.
 */
using System.Numerics;
using Ridgeline.Content;
using Ridgeline.Content.Scenes;
using Ridgeline.Content.Templates;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Content;

public sealed class WaveModeSceneTests
{
    /// <summary>
    /// One loaded scene with its log, runtime and host. The Logs initializer runs before the
    /// constructor body, so the sink already exists when the runtime's log is built on it.
    /// </summary>
    private sealed class Loaded
    {
        public Loaded()
        {
            Runtime = new Runtime(new RuntimeOptions { BuildList = GameContent.CreateBuildList(), Log = new Log(LogLevel.Debug, Logs) });
            GameContent.Install(Runtime);
            Host = new HeadlessHost(Runtime);
            Runtime.Scenes.LoadScene(WaveModeScene.Name);
            // The scene is requested through LoadScene, and these frames let the load finish and
            // the scene start before a test reads it.
            Host.Step(2);
        }

        public CaptureLogSink Logs { get; } = new();
        public Runtime Runtime { get; }
        public HeadlessHost Host { get; }

        public SceneObject Named(string path) => ContentWorld.Named(Runtime, path);
    }

    /// <summary>
    /// Loading happens once, at the first use of Value, and the result is kept for the whole class.
    /// A test that moves, hides or destroys something here changes what later tests see.
    /// </summary>
    private static readonly Lazy<Loaded> Scene = new(() => new Loaded());

    [Fact]
    public void Loads_headless_at_build_index_2_without_errors()
    {
        Loaded scene = Scene.Value;
        Assert.Equal(2, scene.Runtime.Scenes.ActiveSceneIndex);
        Assert.DoesNotContain(scene.Logs.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData("Sniper/FPSCamera")]
    [InlineData("Sniper/Sniper 40A3")]
    [InlineData("Sniper/RPG7/Mesh06")]
    [InlineData("tankPos")]
    [InlineData("Canvas/HudPanel/HealthBar")]
    [InlineData("Canvas/HudPanel/CurrencyTextHolder/CurrencyText")]
    [InlineData("Canvas/HudPanel/ScoreTextHolder/ScoreText")]
    [InlineData("Canvas/HudPanel/BulletTextHolder/Text")]
    [InlineData("Canvas/HudPanel/WeaponSwapButton")]
    [InlineData("Canvas/HudPanel/ZoomButton")]
    [InlineData("Canvas/HudPanel/pause")]
    [InlineData("Canvas/HudPanel/WeaponInfo")]
    [InlineData("Canvas/HudPanel/TankInfo")]
    [InlineData("Canvas/HudPanel/DroneInfo")]
    [InlineData("Canvas/Scope")]
    [InlineData("Canvas/Dot")]
    [InlineData("Canvas/DiedText")]
    [InlineData("Canvas/SelectWavePanel")]
    [InlineData("Canvas/PausedPanel")]
    [InlineData("Canvas/GameOverPanel")]
    [InlineData("Canvas/GameCompletedPanel/TextHolder/Text")]
    [InlineData("Canvas/NewWave")]
    [InlineData("Canvas/FinalWave")]
    [InlineData("Canvas/WaveCompletePanel")]
    public void Every_object_the_game_finds_by_name_is_there(string path) => Scene.Value.Named(path);

    [Fact]
    public void The_rig_is_the_one_object_tagged_Player_with_its_capsule_and_the_main_camera()
    {
        Loaded scene = Scene.Value;
        SceneObject player = scene.Runtime.FindWithTag("Player")!;
        Assert.Equal("Sniper", player.Name);
        Assert.NotNull(player.GetComponent<CapsuleCollider>());
        // Compares references: the main camera must be the very one on the rig, not merely some
        // camera in the scene.
        Assert.Same(scene.Named("Sniper/FPSCamera").GetComponent<Camera>(), Camera.Main(scene.Runtime));
        Assert.True(scene.Named("Sniper/Sniper 40A3").ActiveSelf);
    }

    [Fact]
    public void Every_panel_but_the_hud_starts_hidden()
    {
        Loaded scene = Scene.Value;
        foreach (Transform child in scene.Named("Canvas").Transform.Children)
            Assert.Equal(child.SceneObject.Name is "HudPanel" or "Dot", child.SceneObject.ActiveSelf);
        foreach (string notice in new[] { "WeaponInfo", "TankInfo", "DroneInfo" })
            Assert.False(scene.Named("Canvas/HudPanel/" + notice).ActiveSelf);
    }

    [Theory]
    [InlineData("wavePoint1", 3, "FiringPosition1")]
    [InlineData("wavePoint2", 5, "FiringPosition2")]
    [InlineData("wavePoint3", 5, "FiringPosition3")]
    [InlineData("wavePoint5", 4, "FiringPosition1")]
    [InlineData("wavePoint6", 7, "FiringPosition1")]
    public void Each_group_has_enough_soldiers_for_its_wave_60_to_250_m_out_and_only_wave_1s_starts_out(string group, int killsNeeded, string firingPosition)
    {
        Loaded scene = Scene.Value;
        SceneObject point = scene.Named(group);
        // With no wave stored the scene starts wave 1, so only its group is out.
        Assert.Equal(group == "wavePoint1", point.ActiveSelf);
        // Only direct children named after a soldier kind are counted, so other objects in a group
        // cannot help it reach killsNeeded.
        var soldiers = point.Transform.Children.Select(t => t.SceneObject).Where(o => SoldierKind.All.Any(k => k.ObjectName == o.Name)).ToList();
        Assert.True(soldiers.Count >= killsNeeded, $"{group} has {soldiers.Count} soldiers");
        Vector3 ridge = scene.Named(firingPosition).Transform.Position;
        foreach (SceneObject soldier in soldiers)
        {
            Assert.StartsWith("Enemy", soldier.Tag);
            WaypointMover mover = soldier.GetComponent<WaypointMover>()!;
            // One waypoint would leave the soldier nowhere to walk, so a patrol needs at least
            // two.
            Assert.True(mover.Waypoints.Count >= 2, $"{soldier.Path} has no patrol");
            foreach (Transform waypoint in mover.Waypoints)
            {
                // Both heights are set to zero, so the range is measured along the ground and the
                // ridge's height adds nothing to it.
                float range = Vector3.Distance(ridge with { Y = 0f }, waypoint.Position with { Y = 0f });
                Assert.InRange(range, 60f, 250f);
            }
        }
    }

    // A corner the ridge's shoulder hides is a man no shot reaches; one far out is a man a player
    // hunts for through the scope. The first wave's men stand close enough to be found at once.
    [Theory]
    [InlineData("wavePoint1", "FiringPosition1", 80f)]
    [InlineData("wavePoint2", "FiringPosition2", 150f)]
    [InlineData("wavePoint3", "FiringPosition3", 150f)]
    [InlineData("wavePoint5", "FiringPosition1", 150f)]
    [InlineData("wavePoint6", "FiringPosition1", 150f)]
    public void Every_patrol_corner_is_in_sight_of_its_firing_position_and_near_enough_to_find(string group, string firingPosition, float farthest)
    {
        Loaded scene = Scene.Value;
        // The eye is taken as 1.6 above the firing position's marker.
        Vector3 eye = scene.Named(firingPosition).Transform.Position + new Vector3(0f, 1.6f, 0f);
        // Inactive objects must be included because only wave 1's group is out. Without that the
        // other groups could yield no movers, and the test would pass having checked nothing.
        foreach (WaypointMover mover in scene.Named(group).GetComponentsInChildren<WaypointMover>(includeInactive: true))
        foreach (Transform corner in mover.Waypoints)
        {
            Assert.InRange(Vector3.Distance(eye with { Y = 0f }, corner.Position with { Y = 0f }), 60f, farthest);
            // A low and a high point on the man are both tested, so a rise that covers just his
            // legs still counts as hiding him.
            foreach (float height in new[] { 0.3f, 1.6f })
            {
                Vector3 to = corner.Position + new Vector3(0f, height, 0f);
                // The ray stops 0.2 short of its target, so a surface right at the corner does not
                // count as cover. The predicate lists what to skip: the player's own colliders and
                // those belonging to a wave group.
                bool blocked = scene.Runtime.Physics.Raycast(new Ray(eye, Vector3.Normalize(to - eye)), Vector3.Distance(eye, to) - 0.2f, out RaycastHit hit, c => c.OwnerObject.Tag == "Player" || InAGroup(c.OwnerObject));
                Assert.False(blocked, $"{mover.SceneObject.Name} at {corner.Position} is hidden {height} m up by {(blocked ? hit.Collider.OwnerObject.Name : "")}");
            }
        }
    }

    // The posts have no colliders, so the sight test above cannot see them: cast at what is drawn.
    [Theory]
    [InlineData("wavePoint1", "FiringPosition1")]
    [InlineData("wavePoint2", "FiringPosition2")]
    [InlineData("wavePoint3", "FiringPosition3")]
    public void The_post_in_front_of_a_firing_position_hides_no_patrol_corner(string group, string firingPosition)
    {
        Loaded scene = Scene.Value;
        // These rays are limited to what is named here, so a hit can only mean the post and not
        // the terrain.
        var posts = new GroundRays(scene.Runtime, "Cover");
        Vector3 eye = scene.Named(firingPosition).Transform.Position + new Vector3(0f, 1.6f, 0f);
        foreach (WaypointMover mover in scene.Named(group).GetComponentsInChildren<WaypointMover>(includeInactive: true))
        foreach (Transform corner in mover.Waypoints)
        {
            Vector3 feet = corner.Position + new Vector3(0f, 0.3f, 0f);
            // Null means nothing was met before the feet. Only the low point is cast at, as a post
            // in front of the eye would cover that part of the man first.
            Assert.Null(posts.Cast(eye, Vector3.Normalize(feet - eye), Vector3.Distance(eye, feet)));
        }
    }

    // Where the land climbs to the valley's ends the road once stayed on the floor, cutting a
    // canyon with grey walls tens of metres high into the view from the second position.
    [Theory]
    [InlineData(-390f)]
    [InlineData(-340f)]
    [InlineData(340f)]
    [InlineData(390f)]
    public void The_ground_across_the_valley_rises_without_a_cliff(float z)
    {
        Loaded scene = Scene.Value;
        var ground = new GroundRays(scene.Runtime, "Terrain");
        float? last = null;
        // Samples a line across the valley each 2.5 units. A height change below 2.5 between
        // neighbours keeps the average slope between them under 45 degrees.
        for (float x = 100f; x <= 220f; x += 2.5f)
        {
            float? depth = ground.Cast(new Vector3(x, 300f, z), -Vector3.UnitY, 600f);
            Assert.NotNull(depth);
            // Cast returns the distance down from 300, so the height is what remains: a depth of
            // 280 means ground at 20.
            float h = 300f - depth.Value;
            // The first sample has no neighbour to compare with and only sets the starting height.
            if (last != null) Assert.True(MathF.Abs(h - last.Value) < 2.5f, $"a step of {h - last.Value:0.0} m at x {x}");
            last = h;
        }
    }

    // The scene starts wave 1, so its men are out; a man is no cover for the next one.
    private static bool InAGroup(SceneObject o)
    {
        // The walk starts at the object itself and climbs to the root, so a collider deep inside a
        // soldier still counts as part of its group.
        for (Transform? t = o.Transform; t != null; t = t.Parent)
            if (t.SceneObject.Name.StartsWith("wavePoint", StringComparison.Ordinal)) return true;
        return false;
    }

    [Fact]
    public void The_tank_and_drone_carry_their_tags_colliders_and_muzzles()
    {
        Loaded scene = Scene.Value;
        SceneObject tank = scene.Named("wavePoint5/Tank");
        Assert.Equal("Tank", tank.Tag);
        Assert.NotNull(tank.GetComponent<BoxCollider>());
        // The lookup itself is the check that the tank's muzzle is there at this path.
        scene.Named("wavePoint5/Tank/Tiger/Turret/FiringPosition");
        SceneObject drone = scene.Named("wavePoint6/Drone");
        Assert.Equal("Drone", drone.Tag);
        Assert.NotNull(drone.GetComponent<BoxCollider>());
        // The path is relative to the drone, which therefore has a child also called Drone that
        // holds the muzzle.
        Assert.NotNull(drone.FindChild("Drone/FiringPosition"));
    }

    [Theory]
    [InlineData(EffectTemplates.Explosion)]
    [InlineData(EffectTemplates.LargeFlames)]
    [InlineData(EffectTemplates.Blood)]
    [InlineData(EffectTemplates.HealthPack)]
    [InlineData(EffectTemplates.Rocket)]
    [InlineData(EffectTemplates.Shell)]
    public void Every_template_the_game_copies_makes_a_copy_named_after_it(string path)
    {
        Loaded scene = Scene.Value;
        // The copies are not destroyed and stay in the shared scene for the tests that follow,
        // placed 50 up.
        SceneObject copy = scene.Runtime.Instantiate(path, new Vector3(0f, 50f, 0f), Quaternion.Identity);
        // The expected name is whatever follows the last slash: a path "A/B" gives "B(Clone)".
        // Without a slash LastIndexOf returns -1, the slice starts at 0 and the whole path is
        // used.
        Assert.Equal(path[(path.LastIndexOf('/') + 1)..] + "(Clone)", copy.Name);
        if (path == EffectTemplates.Rocket) Assert.Equal("Rocket", copy.Tag);
        if (path == EffectTemplates.HealthPack) Assert.Equal("HealthPack", copy.Tag);
    }
}
