/*
 * Loads small scenes one after another and follows the terrain's physics body across the change.
 * Ground that matches the previous scene's hands its body to the new collider; other ground, or
 * none, lets the old one go. Each case expects ParkedTerrainCount to be back at 0 once the load is
 * done, and rays straight down show which collider answers and at what height. The last two tests
 * cover height fields prepared before any world exists, and a ball resting on ground that was
 * taken over.
 */
using System.Numerics;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Physics;

/// <summary>
/// A terrain built into the physics beside its scene's building, kept there while the scene is
/// built again, and let go when the new scene has other ground.
/// </summary>
public sealed class TerrainAcrossLoadsTests
{
    // "Hill" and "Again" build the same ground; "Hollow" the same heights one metre lower, "Open"
    // none; "Moved" the hill's ground moved one metre down after it was given its heights.
    private static TestWorld Scenes(string first = "Hill")
    {
        var world = new TestWorld(new BuildList(
            new SceneDefinition("Hill", rt => Ground(rt, 0f)),
            new SceneDefinition("Again", rt => Ground(rt, 0f)),
            new SceneDefinition("Hollow", rt => Ground(rt, -1f)),
            new SceneDefinition("Open", rt => new SceneObject(rt, "Sky")),
            new SceneDefinition("Moved", rt => Ground(rt, 0f).Transform.Position += new Vector3(0f, -1f, 0f))));
        world.Runtime.Scenes.LoadImmediately(first);
        return world;
    }

    /// <summary>
    /// Builds 11 by 11 samples 2 apart, a square of 20 from -10 to 10, flat but for the middle
    /// sample, which makes a peak of 3 at world x 0, z 0. The object is placed before it gets its
    /// heights, which is the order the "Moved" scene upsets.
    /// </summary>
    private static SceneObject Ground(Runtime runtime, float y)
    {
        var ground = new SceneObject(runtime, "Terrain");
        ground.Transform.Position = new Vector3(-10f, y, -10f);
        var heights = new float[11, 11];
        heights[5, 5] = 3f;
        ground.AddComponent<TerrainCollider>().SetHeights(heights, 2f);
        return ground;
    }

    /// <summary>
    /// Fails the test when nothing lies within 100 below the start, so callers can use the hit
    /// without checking.
    /// </summary>
    private static RaycastHit Down(Runtime runtime, Vector3 from)
    {
        Assert.True(runtime.Physics.Raycast(new Ray(from, -Vector3.UnitY), 100f, out RaycastHit hit));
        return hit;
    }

    [Fact]
    public void The_same_ground_built_again_takes_over_the_old_body_and_answers_for_the_new_collider()
    {
        TestWorld world = Scenes();
        TerrainCollider first = world.Runtime.Find("Terrain")!.GetComponent<TerrainCollider>()!;
        // Read before the next load, because the first collider gives up its body there and its
        // StaticBody becomes null.
        var body = first.StaticBody;

        world.Runtime.Scenes.LoadImmediately("Again");

        TerrainCollider second = world.Runtime.Find("Terrain")!.GetComponent<TerrainCollider>()!;
        Assert.Same(body, second.StaticBody);
        Assert.Null(first.StaticBody);
        Assert.Equal(0, world.Runtime.Physics.ParkedTerrainCount);
        RaycastHit peak = Down(world.Runtime, new Vector3(0f, 50f, 0f));
        // The body is the old one, but a hit on it must name the new scene's collider.
        Assert.Same(second, peak.Collider);
        Assert.Equal(3f, peak.Point.Y, 3);
        Assert.Equal(1, world.Runtime.Physics.ColliderCount);
    }

    /// <summary>
    /// NaN stands for a scene with no ground, where the ray must strike nothing.
    /// </summary>
    [Theory]
    [InlineData("Hollow", -1f)]
    [InlineData("Open", float.NaN)]
    public void Other_ground_or_none_lets_the_old_terrain_go(string scene, float flatHeight)
    {
        TestWorld world = Scenes();

        world.Runtime.Scenes.LoadImmediately(scene);

        Assert.Equal(0, world.Runtime.Physics.ParkedTerrainCount);
        // Aims at a flat corner, since the peak's slopes reach only one cell, 2, from the middle;
        // the height found is then the ground's own y.
        bool struck = world.Runtime.Physics.Raycast(new Ray(new Vector3(-8f, 50f, -8f), -Vector3.UnitY), 100f, out RaycastHit hit);
        Assert.Equal(!float.IsNaN(flatHeight), struck);
        if (struck) Assert.Equal(flatHeight, hit.Point.Y, 3);
    }

    /// <summary>
    /// Moving the object down 1 after its heights were set must carry the ground along: 3 - 1 = 2.
    /// </summary>
    [Theory]
    [InlineData("Hill", 3f)]
    [InlineData("Moved", 2f)]
    public void The_first_scene_s_ground_stands_where_its_object_ended_up_with_nothing_left_parked(string scene, float peakHeight)
    {
        TestWorld world = Scenes(scene);

        TerrainCollider terrain = world.Runtime.Find("Terrain")!.GetComponent<TerrainCollider>()!;
        Assert.Equal(0, world.Runtime.Physics.ParkedTerrainCount);
        RaycastHit peak = Down(world.Runtime, new Vector3(0f, 50f, 0f));
        Assert.Same(terrain, peak.Collider);
        Assert.Equal(peakHeight, peak.Point.Y, 3);
        Assert.Equal(1, world.Runtime.Physics.ColliderCount);
    }

    [Fact]
    public void A_height_field_made_ahead_serves_the_first_world_given_it_and_the_next_makes_its_own()
    {
        var heights = new float[11, 11];
        heights[5, 5] = 3f;
        // Uses the same array and cell size that the scene later passes to SetHeights.
        TerrainCollider.PrepareHeights(heights, 2f);
        var scenes = new BuildList(new SceneDefinition("Hill", rt =>
        {
            var ground = new SceneObject(rt, "Terrain");
            ground.Transform.Position = new Vector3(-10f, 0f, -10f);
            ground.AddComponent<TerrainCollider>().SetHeights(heights, 2f);
        }));

        // Both worlds exist before either loads, and they share the scene list and the heights
        // array. The second must still end up with a complete terrain of its own.
        foreach (TestWorld world in new[] { new TestWorld(scenes), new TestWorld(scenes) })
        {
            world.Runtime.Scenes.LoadImmediately("Hill");
            TerrainCollider terrain = world.Runtime.Find("Terrain")!.GetComponent<TerrainCollider>()!;
            // 10 by 10 cells of two triangles each make 200, with one shape per triangle.
            Assert.Equal(200, terrain.TriangleCount);
            Assert.Equal(200, terrain.Shapes.Count);
            RaycastHit peak = Down(world.Runtime, new Vector3(0f, 50f, 0f));
            Assert.Same(terrain, peak.Collider);
            Assert.Equal(3f, peak.Point.Y, 3);
        }
    }

    [Fact]
    public void A_ball_rests_on_the_ground_of_a_scene_built_again()
    {
        TestWorld world = Scenes();
        world.Runtime.Scenes.LoadImmediately("Again");
        var ball = new SceneObject(world.Runtime, "Ball");
        ball.Transform.Position = new Vector3(-8f, 2f, -8f);
        ball.AddComponent(new SphereCollider { Radius = 0.5f });
        ball.AddComponent<RigidBody>();

        world.Step(120);

        // With radius 0.5 on ground at height 0 the centre settles near 0.5; falling through would
        // leave it far below.
        Assert.InRange(ball.Transform.Position.Y, 0.3f, 0.7f);
    }
}
