using System.Numerics;
using Ridgeline.Autoplay;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Autoplay;

/// <summary>The bot's fingers against the real aiming area and look controller: a drag it asks for is the turn it gets.</summary>
public sealed class BotHandTests
{
    [Theory]
    [InlineData(100f, 0f)]
    [InlineData(0f, -80f)]
    [InlineData(-60f, 45f)]
    [InlineData(400f, 0f)]
    public void A_requested_drag_turns_the_view_by_that_many_pixels(float x, float y)
    {
        var game = new GameWorld();
        SceneObject rig = game.Object("Sniper");
        FirstPersonLook look = rig.AddComponent(new FirstPersonLook { YawLimit = 180f, PitchUpLimit = 80f, PitchDownLimit = 80f });
        rig.AddComponent<FPSInputController>();
        var hand = new BotHand(game.Host.Input);
        Rect area = FPSInputController.AimRect(1280f, 720f);
        game.Host.Step();

        var remaining = new Vector2(x, y);
        for (int frame = 0; frame < 240; frame++)
        {
            hand.BeginFrame();
            // What is left of the turn, as the bot measures it from the view each frame.
            remaining = new Vector2(x, y) - new Vector2(look.Yaw, look.Pitch) / (look.SensitivityX * FirstPersonLook.DegreesPerPixel);
            hand.Drag(remaining, area, new Vector2(640f, 360f));
            game.Host.Step();
        }
        Assert.Equal(x * look.SensitivityX * FirstPersonLook.DegreesPerPixel, look.Yaw, 0.05f);
        Assert.Equal(y * look.SensitivityY * FirstPersonLook.DegreesPerPixel, look.Pitch, 0.05f);
    }
}
