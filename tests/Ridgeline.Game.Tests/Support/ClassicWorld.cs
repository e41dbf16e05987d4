using Ridgeline.Content;
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Support;

/// <summary>
/// The classic run's own scene, opened in a fresh world with the run's shared flags (player alive,
/// drawn HUD not paused or over, game not ended) cleared before and after, so no test sees another's run.
/// </summary>
public sealed class ClassicWorld : IDisposable
{
    private readonly ContentWorld _content;

    public ClassicWorld()
    {
        _content = new ContentWorld();
        ClearFlags();
        _content.Open(SceneNames.Classic);
    }

    public ContentWorld Content => _content;
    public Runtime Runtime => _content.Runtime;
    public HeadlessHost Host => _content.Host;

    public void Dispose() => ClearFlags();

    private static void ClearFlags()
    {
        PlayerStatus.IsPlayerAlive = true;
        GameGUI.isPause = GameGUI.isGameOver = false;
        Hit_Body.showGameEnd = false;
    }
}
