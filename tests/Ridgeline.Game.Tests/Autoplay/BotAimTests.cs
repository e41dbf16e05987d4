using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Autoplay;

/// <summary>The bot's hand on the real wave scene: it drags the view onto a soldier's head and presses the fire control there.</summary>
public sealed class BotAimTests
{
    [Fact]
    public void In_wave_1_the_bot_drags_the_crosshair_onto_a_soldiers_head()
    {
        var world = new BotWorld("S2_WaveMode", s => s.SetInt(DataList.WAVE_POINTS, 1));
        Assert.True(world.PlayUntil(() => world.UnderCrosshair()?.Tag == "Head", 20f), $"crosshair on {world.UnderCrosshair()?.Path ?? "nothing"}; gun {GameStatus.CurrentGun}");
        Assert.Equal(0, world.Runtime.Log.ErrorCount);
    }
}
