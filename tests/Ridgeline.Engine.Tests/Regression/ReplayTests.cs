/*
 * Plays a small seeded world twice and compares the text of its end state. Run sets up four
 * wanderers, steps 300 frames with a scripted key press and a change of time scale, then writes
 * down the root objects, the object count and one last random draw. The wanderers take their steps
 * and rocket lifetimes from the runtime's own random source, so the order of updates and timed
 * calls shapes the text too.
 */
using System.Numerics;
using System.Text;
using Ridgeline.Engine;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Regression;

/// <summary>The same seed and the same input give the same run, frame for frame.</summary>
public sealed class ReplayTests
{
    /// <summary>Wanders at random, spawns and removes rockets, and steers by the scripted keys.</summary>
    private sealed class Wanderer : Engine.Behaviour
    {
        protected internal override void OnStart() => InvokeRepeating(nameof(Fire), 0.3f, 0.45f);

        protected internal override void OnUpdate()
        {
            EngineRandom random = Runtime.Random;
            // A wins over D, and the random draw happens only when neither is held, so frames 60
            // to 119 take one draw fewer per wanderer.
            float turn = Runtime.Input.GetKey(Key.A) ? -90f : Runtime.Input.GetKey(Key.D) ? 90f : random.Float(-30f, 30f);
            Transform.Rotate(new Vector3(0f, turn * Time.Delta, 0f));
            Transform.Translate(Vector3.UnitZ * random.Float(0f, 4f) * Time.Delta, local: true);
        }

        private void Fire()
        {
            SceneObject rocket = Runtime.Instantiate("Prefab/Rocket", Transform.Position, Transform.Rotation);
            Runtime.Destroy(rocket, Runtime.Random.Float(0.1f, 1f));
        }
    }

    private sealed class Rocket : Engine.Behaviour
    {
        protected internal override void OnPhysicsStep() => Transform.Translate(Vector3.UnitZ * 30f * Time.Delta, local: true);
    }

    private static string Run(int seed)
    {
        var world = new TestWorld(seed: seed);
        world.Runtime.Templates.Register("Prefab/Rocket", rt => new SceneObject(rt, "Rocket").AddComponent<Rocket>().SceneObject);
        for (int i = 0; i < 4; i++) world.With<Wanderer>("Wanderer" + i);
        var state = new StringBuilder();
        for (int frame = 0; frame < 300; frame++)
        {
            if (frame == 60) world.Input.Hold(Key.A);
            if (frame == 120) world.Input.Release(Key.A);
            if (frame == 150) world.Runtime.Time.Scale = 0.5f;
            world.Step();
        }
        foreach (SceneObject root in world.Runtime.Roots)
            state.Append(root.Name).Append(' ').Append(root.Transform.Position).Append(' ').Append(root.Transform.Rotation).AppendLine();
        // The extra draw shows where the generator stands: runs that drew a different number of
        // times would most likely differ here, even with equal objects.
        state.Append(world.Runtime.ObjectCount).Append(' ').Append(world.Runtime.Random.Int(0, int.MaxValue));
        return state.ToString();
    }

    [Fact]
    public void The_same_seeded_history_gives_the_same_state()
    {
        string first = Run(42);
        Assert.Equal(first, Run(42));
        Assert.Contains("Rocket(Clone)", first);
        Assert.NotEqual(first, Run(43));
    }
}
