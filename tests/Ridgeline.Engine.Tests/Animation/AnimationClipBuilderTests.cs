/*
 * Checks what the clip builder makes of keys and events given out of order, and that bad arguments
 * throw. The misuse table feeds a theory that runs each faulty call and compares the parameter
 * name the exception carries.
 */
using System.Numerics;

namespace Ridgeline.Engine.Tests.Animation;

public class AnimationClipBuilderTests
{
    [Fact]
    public void KeysGivenOutOfOrderAreSortedAndEventsKeepTheirOrderAtOneTime()
    {
        AnimationClip clip = AnimationClip.Build("Walk", 2f)
            .Position("Hips", 2f, new Vector3(2, 0, 0))
            .Position("Hips", 0f, Vector3.Zero)
            .Position("Hips", 1f, new Vector3(1, 0, 0))
            .Event(1f, "B").Event(0.5f, "A").Event(1f, "C")
            .Create();

        VectorCurve curve = clip.Tracks[0].Position!;
        Assert.Equal(new[] { 0f, 1f, 2f }, Enumerable.Range(0, curve.KeyCount).Select(curve.KeyTime));
        Assert.Equal(new Vector3(1.5f, 0, 0), curve.Sample(1.5f));
        // A at 0.5 s moves to the front, while B and C share 1 s and stay in the order they were
        // added.
        Assert.Equal(new[] { "A", "B", "C" }, clip.Events.Select(e => e.MethodName));
        Assert.Null(clip.Tracks[0].Rotation);
    }

    /// <summary>
    /// No row calls Create, so the builder call itself must throw. In the Scale row both times are
    /// in range, and the second key is refused for repeating 0.5 s.
    /// </summary>
    public static TheoryData<string, Action> Misuse => new()
    {
        { "length", () => AnimationClip.Build("X", 0f) },
        { "length", () => AnimationClip.Build("X", float.PositiveInfinity) },
        { "name", () => AnimationClip.Build("", 1f) },
        { "time", () => AnimationClip.Build("X", 1f).Position("", 1.5f, Vector3.Zero) },
        { "time", () => AnimationClip.Build("X", 1f).Rotation("", -0.1f, Quaternion.Identity) },
        { "time", () => AnimationClip.Build("X", 1f).Event(2f, "Late") },
        { "time", () => AnimationClip.Build("X", 1f).Scale("A", 0.5f, Vector3.One).Scale("A", 0.5f, Vector3.One) },
        { "methodName", () => AnimationClip.Build("X", 1f).Event(0f, "") },
    };

    [Theory]
    [MemberData(nameof(Misuse))]
    public void MisuseThrowsNamingTheArgument(string parameter, Action build)
    {
        var ex = Assert.ThrowsAny<ArgumentException>(build);
        Assert.Equal(parameter, ex.ParamName);
    }
}
