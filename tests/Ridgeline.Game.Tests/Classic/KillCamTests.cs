/*
 * Drives a kill camera through a stepped game world and checks when it takes the view and when it
 * gives it back. The constructor builds one rig holding the camera, the ActionCamera and the
 * KillCam, and steps once before any body exists. Each test then hands over a body through Body
 * and steps again. xUnit makes a new instance for each test, so no rig is carried over.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Classic;

[Collection(GameStateCollection.Name)]
public sealed class KillCamTests
{
    private readonly GameWorld _world = new();
    private readonly ActionCamera _action;
    private readonly Camera _camera;
    private readonly KillCam _killCam;

    public KillCamTests()
    {
        SceneObject rig = _world.Object("ActionCamera");
        _camera = rig.AddComponent(new Camera());
        _action = rig.AddComponent(new ActionCamera());
        _killCam = rig.AddComponent(new KillCam());
        _world.Host.Step();
    }

    private SceneObject Body(Vector3 at)
    {
        SceneObject body = _world.Object("DeadBody");
        body.Transform.Position = at;
        // Setting the target is what offers the body to the kill camera, which takes it up during
        // the next step.
        _action.target = body;
        return body;
    }

    [Fact]
    public void A_fresh_dead_body_is_watched_from_beside_it_for_a_while_then_the_view_goes_back()
    {
        SceneObject body = Body(new Vector3(0f, 0f, 100f));
        _world.Host.Step();
        Assert.True(_killCam.Watching);
        Assert.True(_camera.Enabled);
        float distance = Vector3.Distance(_camera.Transform.Position, body.Transform.Position);
        Assert.InRange(distance, 3f, 8f);
        // Both vectors have unit length, so a dot product above 0.99 puts the body within about 8
        // degrees of the view's centre.
        Assert.True(Vector3.Dot(_camera.Transform.Forward, Vector3.Normalize(body.Transform.Position - _camera.Transform.Position)) > 0.99f);

        // Seconds become frames at 60 a second; the cast drops any fraction, so two extra frames
        // carry the run past the end.
        _world.Host.Step((int)(KillCam.WatchSeconds * 60f) + 2);
        Assert.False(_killCam.Watching);
        Assert.False(_camera.Enabled);

        // The same body is not watched twice.
        _world.Host.Step();
        Assert.False(_camera.Enabled);
    }

    [Fact]
    public void A_body_gone_before_its_time_ends_the_watch()
    {
        SceneObject body = Body(new Vector3(10f, 0f, 50f));
        _world.Host.Step();
        _world.Runtime.Destroy(body);
        _world.Host.Step(2);
        Assert.False(_killCam.Watching);
        Assert.False(_camera.Enabled);
    }
}
