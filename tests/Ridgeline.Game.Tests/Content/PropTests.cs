/*
 * Checks the generated prop meshes by their geometry alone, with no runtime or scene. One theory
 * takes each prop in the Heights table through size, index, colour and shading checks. The other
 * tests cover placement: standing props rest on their origin, vehicles point along +Z, and the
 * turret mount meets the hull. The last one pins the difference between Get, which shares one
 * mesh, and Build, which makes a new one.
 */
using System.Numerics;
using Ridgeline.Content.Meshes;
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Content;

public sealed class PropTests
{
    // Rough outer sizes in metres (width X, height Y, depth Z) that a prop must fit between.
    public static readonly TheoryData<string, float, float> Heights = new()
    {
        { PropNames.PineTree, 3.5f, 6f }, { PropNames.BroadleafTree, 3f, 5.5f }, { PropNames.Rock, 0.4f, 1.5f },
        { PropNames.GrassTuft, 0.2f, 0.7f }, { PropNames.Sandbags, 0.3f, 1f }, { PropNames.Bunker, 1.5f, 2.5f },
        { PropNames.House, 3.5f, 6f }, { PropNames.LowWall, 0.5f, 1.2f }, { PropNames.RoadSegment, 0.01f, 0.2f },
        { PropNames.RiverRibbon, 0.05f, 0.5f }, { PropNames.TankHull, 1.2f, 2f }, { PropNames.TankTurret, 0.6f, 1.2f },
        { PropNames.Drone, 0.2f, 0.6f }, { PropNames.Rocket, 0.1f, 0.4f }, { PropNames.ExplosiveDrum, 0.8f, 1f },
        { PropNames.HealthPack, 0.2f, 0.4f },
    };

    /// <summary>
    /// A prop added to the Heights table is tested here without further code; one left out of it is
    /// not.
    /// </summary>
    [Theory]
    [MemberData(nameof(Heights))]
    public void Each_prop_is_one_coloured_flat_shaded_mesh_of_a_sane_size(string name, float minHeight, float maxHeight)
    {
        Mesh mesh = Props.Get(name);
        Vector3 size = mesh.BoundsMax - mesh.BoundsMin;
        // The table bounds only the height. Width and depth share one loose range, applied to the
        // larger of the two, so a long road piece and a small pack both fit.
        Assert.InRange(size.Y, minHeight, maxHeight);
        Assert.InRange(MathF.Max(size.X, size.Z), 0.1f, 25f);
        Assert.InRange(mesh.TriangleCount, 4, 3000);
        Assert.NotNull(mesh.Colors);
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.Positions.Length - 1));
        // A single NaN or infinite coordinate would spoil bounds and drawing, and a bounds check
        // alone may not reveal it.
        Assert.All(mesh.Positions, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z)));
        // Flat shading: each triangle owns its corners and they share its face normal.
        Assert.Equal(mesh.Indices.Length, mesh.Positions.Length);
        // At least two different vertex colours are required, with the grass tuft as the one
        // exception.
        Assert.True(mesh.Colors!.Distinct().Count() >= 2 || name is PropNames.GrassTuft, $"{name} is painted one colour.");
    }

    [Theory]
    [InlineData(PropNames.PineTree)]
    [InlineData(PropNames.House)]
    [InlineData(PropNames.ExplosiveDrum)]
    [InlineData(PropNames.Bunker)]
    public void Standing_props_rest_on_their_origin(string name)
    {
        Mesh mesh = Props.Get(name);
        // The lowest point may miss zero by 5 cm either way, so a prop placed at ground height
        // neither floats nor sinks visibly.
        Assert.InRange(mesh.BoundsMin.Y, -0.05f, 0.05f);
    }

    [Fact]
    public void Vehicles_face_forward_and_the_turret_sits_on_the_hull()
    {
        Mesh turret = Props.Get(PropNames.TankTurret);
        Mesh hull = Props.Get(PropNames.TankHull);
        // The gun reaches far out along +Z, not backwards.
        Assert.True(turret.BoundsMax.Z > 4f && turret.BoundsMin.Z > -2f);
        // The mount must lie within 20 cm of the hull's top. A change to the hull's height
        // therefore needs a matching change to the mount.
        Assert.InRange(Props.TankTurretMount.Y, hull.BoundsMax.Y - 0.2f, hull.BoundsMax.Y + 0.2f);
        Assert.True(Props.Get(PropNames.Rocket).BoundsMax.Z > 0.5f);
    }

    [Fact]
    public void Props_are_built_once_and_shared()
    {
        // Get returns the same instance on each call, so a caller that altered the mesh would
        // alter it for other users; Build gives a separate copy.
        Assert.Same(Props.Get(PropNames.Rock), Props.Get(PropNames.Rock));
        Assert.NotSame(Props.Get(PropNames.Rock), Props.Build(PropNames.Rock));
        Assert.Throws<ArgumentException>(() => Props.Get("no_such_prop"));
    }
}
