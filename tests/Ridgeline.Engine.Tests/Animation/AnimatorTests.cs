/*
 * Checks that an Animator loops its clip while enabled and gives the object back its own scale
 * when disabled, by stepping a button through both states.
 */
using System.Numerics;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Animation;

public class AnimatorTests
{
    [Fact]
    public void LoopsWhileEnabledAndReturnsToTheRestPoseWhenDisabled()
    {
        var world = new TestWorld();
        SceneObject button = world.Object("PlayButton");
        button.Transform.LocalScale = new Vector3(2, 2, 2);
        var animator = button.AddComponent<Animator>();
        animator.Clip = AnimationClip.Build("Pulse", 1f, WrapMode.Once)
            .Scale("", 0f, Vector3.One)
            .Scale("", 0.5f, new Vector3(1.5f, 1.5f, 1.5f))
            .Scale("", 1f, Vector3.One)
            .Create();

        // 1.25 s into a 1 s clip marked Once, the scale is at 0.25 s of a second pass, halfway
        // from 1 to 1.5.
        world.Step(75);
        Assert.Equal(1.25f, button.Transform.LocalScale.X, 2);

        // The rest scale must be back at once, before another frame runs.
        animator.Enabled = false;
        Assert.Equal(new Vector3(2, 2, 2), button.Transform.LocalScale);
        world.Step(10);
        Assert.Equal(new Vector3(2, 2, 2), button.Transform.LocalScale);

        animator.Enabled = true;
        // 30 frames reach the 1.5 peak at 0.5 s only if enabling starts the clip afresh.
        world.Step(30);
        Assert.Equal(1.5f, button.Transform.LocalScale.X, 2);
    }
}
