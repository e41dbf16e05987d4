/*
 * Checks what particles look like and where they go: curves over life, gravity, simulation space,
 * emission shapes and repeatable randomness. Tests that depend on age fire a single burst and step
 * a known number of frames, while the shape tests call Emit and read the particles at birth,
 * before any frame moves them. The last test evaluates LifeCurve and ColorGradient directly,
 * without a world.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Rendering;

public class ParticleMotionTests
{
    [Fact]
    public void Colour_and_size_follow_their_curves_over_life()
    {
        var world = new TestWorld();
        ParticleSystem system = world.Quiet();
        system.StartLifetime = 1f;
        system.StartSize = 2f;
        system.StartColor = new Color(1f, 1f, 0.5f);
        // Curve values multiply the start values. The size factor runs from 1 to 3, so a start
        // size of 2 gives 2 at birth, 4 at half life and 6 at the end.
        system.SizeOverLife = LifeCurve.Linear(1f, 3f);
        system.ColorOverLife = new ColorGradient((0f, Color.White), (0.5f, Color.Red.WithAlpha(0.5f)), (1f, Color.Black.WithAlpha(0f)));
        system.Bursts.Add(new ParticleBurst(0f, 1));

        world.Step();
        Particle born = system.Particles[0];
        Assert.Equal(2f, born.Size, 4);
        Assert.Equal(new Color(1f, 1f, 0.5f), born.Color);

        // Born in the first frame, it has aged one frame less than the frames run.
        world.Step(30);
        Particle middle = system.Particles[0];
        Assert.Equal(0.5f, middle.Life, 3);
        Assert.Equal(4f, middle.Size, 2);
        // The middle key is red at half alpha. Multiplied by the start colour (1, 1, 0.5) it
        // leaves red at 1 and green at 0.
        Assert.Equal(1f, middle.Color.R, 2);
        Assert.Equal(0f, middle.Color.G, 2);
        Assert.Equal(0.5f, middle.Color.A, 2);

        // Age is now 45 frames, or 0.75 of life: the size factor is 2.5, giving 5, and the colour
        // is halfway from red to black, giving red 0.5.
        world.Step(15);
        Assert.Equal(5f, system.Particles[0].Size, 1);
        Assert.Equal(0.5f, system.Particles[0].Color.R, 1);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-0.5f)]
    public void Gravity_modifier_scales_the_pull(float modifier)
    {
        var world = new TestWorld();
        ParticleSystem system = world.Quiet();
        system.GravityModifier = modifier;
        system.Bursts.Add(new ParticleBurst(0f, 1));

        // The first frame gives birth and the other 60 make one second of pull, so the velocity
        // equals the acceleration. A negative modifier makes the particle rise.
        world.Step(61);

        Near.Equal(ParticleSystem.Gravity * modifier, system.Particles[0].Velocity, 1e-3f);
        Assert.Equal(-MathF.Sign(modifier), MathF.Sign(system.Particles[0].Position.Y));
    }

    [Fact]
    public void World_particles_stay_behind_and_local_ones_ride_along()
    {
        var world = new TestWorld();
        ParticleSystem left = world.Quiet("Left");
        ParticleSystem carried = world.Quiet("Carried");
        carried.SimulationSpace = SimulationSpace.Local;
        foreach (ParticleSystem s in new[] { left, carried })
        {
            s.Transform.Position = new Vector3(10f, 0f, 0f);
            s.Bursts.Add(new ParticleBurst(0f, 1));
        }
        world.Step();

        // Both objects move only after their particle is born. The world particle keeps its birth
        // place at x = 10, while the local one is stored relative to its object and so reads zero.
        left.Transform.Position = carried.Transform.Position = new Vector3(50f, 0f, 0f);
        world.Step();

        Near.Equal(new Vector3(10f, 0f, 0f), left.Particles[0].Position);
        Near.Equal(Vector3.Zero, carried.Particles[0].Position);
    }

    [Fact]
    public void A_cone_sprays_within_its_angle_of_forward()
    {
        var world = new TestWorld();
        ParticleSystem system = world.Quiet();
        system.Shape = ParticleShape.Cone;
        system.ConeAngle = 20f;
        system.ShapeRadius = 0.1f;
        system.StartSpeed = 10f;
        // A quarter turn about Y points the cone's forward along +X, which shows that the shape
        // follows the object's rotation.
        system.Transform.Rotation = Rotations.Euler(new Vector3(0f, 90f, 0f));
        system.Emit(200);

        foreach (Particle p in system.Particles)
        {
            float angle = MathF.Acos(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitX)) * Maths.Rad2Deg;
            Assert.InRange(angle, 0f, 20.01f);
            Assert.InRange(p.Position.Length(), 0f, 0.1001f);
            // Births lie on a flat disc across the cone's axis, so they have no extent along X.
            Assert.Equal(0f, p.Position.X, 4);
        }
    }

    [Fact]
    public void A_sphere_bursts_outward_from_inside_its_radius()
    {
        var world = new TestWorld();
        ParticleSystem system = world.Quiet();
        system.Shape = ParticleShape.Sphere;
        system.ShapeRadius = 2f;
        system.StartSpeed = new FloatRange(1f, 3f);
        system.Transform.Position = new Vector3(0f, 5f, 0f);
        system.Emit(200);

        foreach (Particle p in system.Particles)
        {
            // Positions are in world space, so the object's own position is taken off before
            // measuring against the radius.
            Vector3 offset = p.Position - new Vector3(0f, 5f, 0f);
            Assert.InRange(offset.Length(), 0f, 2.0001f);
            Assert.InRange(p.Velocity.Length(), 0.999f, 3.001f);
            // Close to the centre the offset is too short to give a reliable direction, so the
            // outward check is left out there.
            if (offset.Length() > 1e-3f) Assert.True(Vector3.Dot(offset, p.Velocity) > 0f);
        }
    }

    [Fact]
    public void The_same_seed_makes_the_same_particles()
    {
        Vector3[] Run()
        {
            // A fresh world with the same seed is built for each run, so both draw the same random
            // sequence from its start. Sharing one world would let the second run continue where
            // the first ended.
            var world = new TestWorld(seed: 7);
            ParticleSystem system = world.Quiet();
            system.Shape = ParticleShape.Point;
            system.StartSpeed = new FloatRange(1f, 5f);
            system.StartLifetime = new FloatRange(0.5f, 2f);
            system.EmissionRate = 50f;
            world.Seconds(1f);
            return system.Particles.ToArray().Select(p => p.Position).ToArray();
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Curves_and_gradients_hold_outside_their_keys_and_reject_bad_keys()
    {
        var curve = new LifeCurve((0.2f, 1f), (0.6f, 3f));
        // Before the first key and after the last, the nearest key's value holds. In between it is
        // linear: 0.4 is halfway from 0.2 to 0.6, so the value is halfway from 1 to 3.
        Assert.Equal(1f, curve.Evaluate(0f));
        Assert.Equal(2f, curve.Evaluate(0.4f), 4);
        Assert.Equal(3f, curve.Evaluate(1f));
        var gradient = ColorGradient.Linear(Color.Black, Color.White);
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f), gradient.Evaluate(0.25f));

        // Refused are an empty key list, times that run backwards and a time that is not a number.
        Assert.Throws<ArgumentException>(() => new LifeCurve());
        Assert.Throws<ArgumentException>(() => new LifeCurve((0.5f, 1f), (0.2f, 1f)));
        Assert.Throws<ArgumentException>(() => new ColorGradient((float.NaN, Color.White)));
    }
}
