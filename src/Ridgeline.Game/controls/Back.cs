using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The back key (Escape) leads back one screen, unless an advert or the leaderboard covers the game: then Escape is theirs.</summary>
public sealed class Back : Behaviour
{
    protected override void OnUpdate()
    {
        if (Runtime.Input.GetKeyDown(Key.Escape) && !ServiceOverlay.CoversScreen(Runtime)) GameStatus.GoBackCanvas();
    }
}
