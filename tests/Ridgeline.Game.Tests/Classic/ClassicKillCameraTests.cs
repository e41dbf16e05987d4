/*
 * Fires two rounds in the classic scene with the action camera switched on, one beside a soldier's
 * head and one at it, and checks which of them the camera shows. The test turns the eye itself and
 * shoots through the gun handler. Each shot waits for a head in view first, because the soldiers
 * move.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Classic;

/// <summary>The classic run's rounds fly for real: the action camera takes only the ones that will kill.</summary>
public sealed class ClassicKillCameraTests : IDisposable
{
    private readonly ClassicWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Under_the_action_camera_a_round_that_misses_is_not_followed_and_one_that_kills_is()
    {
        Runtime runtime = _world.Runtime;
        SceneObject eye = runtime.FindWithTag(Camera.MainCameraTag)!, group = runtime.FindIncludingInactive("wavePoint1")!;
        SceneObject holder = runtime.FindIncludingInactive("ActionCamera")!;
        holder.SetActive(true);
        ActionCamera action = holder.GetComponent<ActionCamera>()!;
        GunHanddle hand = runtime.FindWithTag("Player")!.GetComponent<GunHanddle>()!;
        // Past the rifle's fire rate from the start of the run.
        _world.Host.Step(30);
        SceneObject? head = null;
        Assert.True(_world.Host.RunUntil(() => (head = WaveSceneWorld.VisibleHead(runtime, eye, group)) != null, 60 * 30));

        // Aims 4 m off along both X and Z and 1.5 m below the head, so the round goes wide.
        eye.Transform.LookAt(WaveSceneWorld.HeadCentre(head!) + new Vector3(4f, -1.5f, 4f));
        hand.Shoot();
        // Proves that the round was fired; a gun that refused would also leave the camera unused.
        Assert.Equal(GunState.Cooldown, hand.CurrentGun!.gunState);
        for (int frame = 0; frame < 60; frame++)
        {
            _world.Host.Step();
            Assert.False(action.Showing, "a miss was followed");
        }

        Assert.True(_world.Host.RunUntil(() => (head = WaveSceneWorld.VisibleHead(runtime, eye, group)) != null, 60 * 30));
        // The head is found and aimed at afresh, since a second has passed since the miss.
        eye.Transform.LookAt(WaveSceneWorld.HeadCentre(head!));
        hand.Shoot();
        Assert.True(_world.Host.RunUntil(() => action.Showing, 10), "the kill was not followed");
    }
}
