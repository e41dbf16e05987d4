using System.Numerics;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Animation;

/// <summary>A small animated figure: a root with "Hips" and "Hips/Spine", and clips that are easy to check by eye.</summary>
internal sealed class Figure
{
    public Figure(TestWorld world)
    {
        Root = world.Object("Soldier");
        Hips = world.Object("Hips", Root);
        Spine = world.Object("Spine", Hips);
        Player = Root.AddComponent<AnimationPlayer>();
        Events = Root.AddComponent<EventCounter>();
    }

    public SceneObject Root { get; }
    public SceneObject Hips { get; }
    public SceneObject Spine { get; }
    public AnimationPlayer Player { get; }
    public EventCounter Events { get; }

    /// <summary>Over 1 s the hips slide from x 0 to x 10 and the spine yaws from 0 to 90 degrees.</summary>
    public static AnimationClip Slide(string name, WrapMode wrap = WrapMode.Loop) =>
        AnimationClip.Build(name, 1f, wrap)
            .Position("Hips", 0f, Vector3.Zero)
            .Position("Hips", 1f, new Vector3(10, 0, 0))
            .Rotation("Hips/Spine", 0f, Vector3.Zero)
            .Rotation("Hips/Spine", 1f, new Vector3(0, 90, 0))
            .Create();

    /// <summary>The hips held still at <paramref name="x"/>.</summary>
    public static AnimationClip Hold(string name, float x) =>
        AnimationClip.Build(name, 1f).Position("Hips", 0f, new Vector3(x, 0, 0)).Create();

    public float HipsX => Hips.Transform.LocalPosition.X;

    public float SpineYaw => Spine.Transform.LocalEulerAngles.Y;
}

/// <summary>Counts the clip events the figure receives.</summary>
internal sealed class EventCounter : Behaviour
{
    public int Footfalls;
    public readonly List<string> Calls = new();

    public void Step() => Footfalls++;

    public void Call(string what) => Calls.Add(what);
}
