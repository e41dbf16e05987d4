using System.Numerics;
using Ridgeline.Content;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Rig;

/// <summary>
/// Where a mouse drag leaves the view in the game's own scenes. The aiming area's trailing point
/// halves the distance to the finger each frame, so every pixel dragged is paid twice over: once
/// as the finger moves and once more, halving, over the frames after it stops (a finger lifted at
/// once cuts that glide short). The view must glide toward that end and settle there, never
/// past it, and never keep turning once the finger is gone.
/// </summary>
public sealed class AimSettleTests
{
    private const float Drag = 100f;

    // Scene, frames the drag is spread over, frames the finger rests before lifting (-1: lifts
    // with the last move), and the share of the drag the view ends up turned by.
    public static TheoryData<string, int, int, float> Drags => new()
    {
        { SceneNames.WaveMode, 1, 60, 2f },
        { SceneNames.WaveMode, 10, 60, 2f },
        { SceneNames.WaveMode, 1, 0, 1.5f },
        { SceneNames.Classic, 1, 60, 2f },
        { SceneNames.Classic, 10, 60, 2f },
        { SceneNames.Range, 1, 60, 2f },
        { SceneNames.Range, 10, 60, 2f },
        { SceneNames.Range, 1, 0, 1.5f },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_glides_to_twice_its_distance_and_stops_there(string scene, int moveFrames, int restFrames, float share)
    {
        var world = new ContentWorld();
        world.Open(scene);
        FirstPersonLook look = world.Runtime.FindWithTag("Player")!.GetComponent<FirstPersonLook>()!;
        ScriptedInput input = world.Host.Input;
        var start = new Vector2(0.4f * world.Runtime.Input.ScreenWidth, 0.5f * world.Runtime.Input.ScreenHeight);
        float yaw0 = look.Yaw;

        input.TouchAt(0, start);
        world.Host.Step();
        var yaws = new List<float>();
        for (int i = 1; i <= moveFrames; i++)
        {
            input.TouchAt(0, start + new Vector2(Drag * i / moveFrames, 0f));
            world.Host.Step();
            yaws.Add(look.Yaw - yaw0);
        }
        world.Host.Step(restFrames);
        float afterRest = look.Yaw - yaw0;
        input.Lift(0);
        world.Host.Step();
        for (int i = 0; i < 60; i++)
        {
            world.Host.Step();
            yaws.Add(look.Yaw - yaw0);
        }

        float perPixel = look.SensitivityX * FirstPersonLook.DegreesPerPixel;
        float end = share * Drag * perPixel;
        Assert.Equal(end, look.Yaw - yaw0, 0.01f * end);
        Assert.All(yaws, y => Assert.InRange(y, 0f, end * 1.001f));
        for (int i = 1; i < yaws.Count; i++) Assert.True(yaws[i] >= yaws[i - 1], $"the view turned back at frame {i}");
        if (restFrames > 0) Assert.Equal(afterRest, look.Yaw - yaw0, 0.001f);
    }
}
