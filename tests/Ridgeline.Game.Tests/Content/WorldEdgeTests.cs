using System.Numerics;
using Ridgeline.Content;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Content;

/// <summary>
/// No view the player can take finds the world's edge: the ground runs on past where the fog is
/// full, every ray below the horizon meets it, and nothing it meets lies beyond the far clip plane.
/// The views are the widest the scenes draw (their unscoped field of view at 21:9) turned to the
/// look limits; every scope step sees a part of one of them.
/// </summary>
public sealed class WorldEdgeTests
{
    /// <summary>The widest window the game lays out for.</summary>
    private const float Aspect = 3440f / 1440f;

    /// <summary>Fog this thick hides the ground: less than one step of an 8-bit colour is left of its contrast.</summary>
    private const float FullFog = 0.995f;

    private static readonly string[] Grounds = { "Terrain", "Hinterland" };

    [Theory]
    [InlineData(SceneNames.WaveMode, "FiringPosition1 FiringPosition2 FiringPosition3 CoverPosition1 CoverPosition2")]
    [InlineData(SceneNames.Classic, "FiringPosition1 FiringPosition2 FiringPosition3")]
    [InlineData(SceneNames.InfinityMode, "FiringPosition1 CoverPosition1 CoverPosition2")]
    [InlineData(SceneNames.Range, "LaneLeft LaneCentre LaneRight")]
    public void No_look_from_a_firing_position_finds_the_edge(string scene, string positions)
    {
        Runtime runtime = Load(scene);
        var rays = new GroundRays(runtime, Grounds);
        Camera camera = Camera.Main(runtime)!;
        SceneObject rig = runtime.FindWithTag(Tags.Player)!;
        FirstPersonLook look = rig.GetComponent<FirstPersonLook>()!;
        Vector3 eyeAboveFeet = camera.Transform.Position - rig.Transform.Position;
        foreach (string name in positions.Split(' '))
        {
            Transform position = runtime.Find(name)!.Transform;
            Vector3 eye = position.Position + eyeAboveFeet;
            AssertGroundCoversTheFog(rays, camera, eye, $"{scene} {name}");
            AssertHorizonWithinFarClip(rays, camera, eye, $"{scene} {name}");
            foreach (float yaw in Steps(-look.YawLimit, look.YawLimit))
            foreach (float pitch in Steps(-look.PitchUpLimit, look.PitchDownLimit))
            {
                Quaternion view = Rotations.AngleAxis(yaw, Vector3.UnitY) * position.Rotation * Rotations.AngleAxis(pitch, Vector3.UnitX);
                AssertViewMeetsGroundOrSky(rays, camera, eye, view, $"{scene} {name} yaw {yaw:0} pitch {pitch:0}");
            }
        }
    }

    [Fact]
    public void No_view_from_the_title_orbit_finds_the_edge()
    {
        Runtime runtime = Load(SceneNames.Title);
        var rays = new GroundRays(runtime, Grounds);
        Camera camera = Camera.Main(runtime)!;
        TitleCameraOrbit orbit = camera.SceneObject.GetComponent<TitleCameraOrbit>()!;
        for (float angle = 0f; angle < 360f; angle += 15f)
        {
            float a = angle * Maths.Deg2Rad;
            Vector3 eye = orbit.Centre + new Vector3(-MathF.Sin(a) * orbit.Radius, orbit.Height, -MathF.Cos(a) * orbit.Radius);
            Quaternion view = Rotations.LookRotation(orbit.Centre - eye, Vector3.UnitY);
            AssertGroundCoversTheFog(rays, camera, eye, $"title at {angle}");
            AssertHorizonWithinFarClip(rays, camera, eye, $"title at {angle}");
            AssertViewMeetsGroundOrSky(rays, camera, eye, view, $"title at {angle}");
        }
    }

    private static Runtime Load(string scene)
    {
        var world = new GameWorld(GameContent.CreateBuildList());
        GameContent.Install(world.Runtime);
        world.Runtime.Scenes.LoadImmediately(scene);
        world.Host.Step();
        return world.Runtime;
    }

    // Ground under every point closer than where the fog is full, so whatever ends out there ends unseen.
    private static void AssertGroundCoversTheFog(GroundRays rays, Camera camera, Vector3 eye, string where)
    {
        float density = camera.FogDensity ?? camera.Runtime.Rendering.Look?.FogDensity ?? throw new InvalidOperationException($"{where}: neither the camera nor the scene sets its fog.");
        float fogFull = MathF.Sqrt(-MathF.Log(1f - FullFog)) / density;
        for (float bearing = 0f; bearing < 360f; bearing += 5f)
        for (float distance = 25f; distance <= fogFull + 25f; distance += 25f)
        {
            float b = bearing * Maths.Deg2Rad;
            var above = new Vector3(eye.X + MathF.Sin(b) * distance, 10_000f, eye.Z + MathF.Cos(b) * distance);
            Assert.True(rays.Cast(above, -Vector3.UnitY, 20_000f) != null, $"{where}: no ground {distance:0} m out at bearing {bearing:0}, inside the fog's {fogFull:0} m.");
        }
    }

    // Close over the horizon all round, where a far ridge cut by the clip plane would show as a notch of sky.
    private static void AssertHorizonWithinFarClip(GroundRays rays, Camera camera, Vector3 eye, string where)
    {
        for (float bearing = 0f; bearing < 360f; bearing += 3f)
        for (float elevation = -1f; elevation <= 10f; elevation += 0.5f)
        {
            float b = bearing * Maths.Deg2Rad, e = elevation * Maths.Deg2Rad;
            var direction = new Vector3(MathF.Sin(b) * MathF.Cos(e), MathF.Sin(e), MathF.Cos(b) * MathF.Cos(e));
            float? met = rays.Cast(eye, direction, camera.Far * 2f);
            if (elevation < 0f) Assert.True(met != null, $"{where}: looking {elevation} degrees down at bearing {bearing:0} meets nothing.");
            if (met is float distance) Assert.True(distance <= camera.Far, $"{where}: looking {elevation} degrees up at bearing {bearing:0} meets the ground {distance:0} m out, past the far clip plane at {camera.Far:0} m.");
        }
    }

    private static void AssertViewMeetsGroundOrSky(GroundRays rays, Camera camera, Vector3 eye, Quaternion view, string where)
    {
        float half = MathF.Tan(camera.FieldOfView * 0.5f * Maths.Deg2Rad);
        foreach (float u in Steps(-1f, 1f, 0.25f))
        foreach (float v in Steps(-1f, 1f, 0.25f))
        {
            Vector3 direction = Vector3.Normalize(Vector3.Transform(new Vector3(u * half * Aspect, v * half, 1f), view));
            float? met = rays.Cast(eye, direction, camera.Far * 2f);
            if (direction.Y < 0f) Assert.True(met != null, $"{where}: the ray ({u}, {v}) goes below the horizon and meets nothing.");
            if (met is float distance) Assert.True(distance <= camera.Far, $"{where}: the ray ({u}, {v}) meets the ground {distance:0} m out, past the far clip plane at {camera.Far:0} m.");
        }
    }

    private static IEnumerable<float> Steps(float from, float to, float most = 10f)
    {
        int count = Math.Max(1, (int)MathF.Ceiling((to - from) / most));
        for (int i = 0; i <= count; i++) yield return from + (to - from) * i / count;
    }
}
