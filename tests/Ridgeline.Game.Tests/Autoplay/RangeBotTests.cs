/*
 * Lets the bot play the shooting range until its cleared event is raised, with 90 s as the limit,
 * then checks that the board counts every target as down and that the completion panel is on.
 */
using Ridgeline.Content;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Autoplay;

public sealed class RangeBotTests
{
    [Fact]
    public void The_bot_scopes_in_and_drops_every_target_until_the_range_is_cleared()
    {
        var world = new BotWorld(SceneNames.Range);
        Assert.True(world.PlayUntil(() => world.Runtime.Events.Happened(RangeBoard.ClearedEvent), 90f), "the range was not cleared in 90 s");
        RangeBoard board = world.Runtime.Find("ButtonClick")!.GetComponent<RangeBoard>()!;
        Assert.Equal(board.targets.Count, board.Down);
        Assert.True(GameStatus.GetCanvasPanel(ScreenList.GAME_COMPLETED)!.ActiveSelf);
    }
}
