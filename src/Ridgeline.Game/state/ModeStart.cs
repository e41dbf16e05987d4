namespace Ridgeline.Game;

/// <summary>
/// The flags the modes share live for the whole run, across scene loads. Each mode's start puts
/// back every one of them, so nothing a mode left behind (a survival tank still on its path, the
/// last kill of a classic run, a paused drawn HUD) carries into the next mode played.
/// </summary>
public static class ModeStart
{
    public static void Begin()
    {
        Tank.locked = false;
        Hit_Body.isAlive = true;
        Hit_Body.showNextWave = Hit_Body.showFinalWave = Hit_Body.showGameEnd = false;
        PlayerStatus.IsPlayerAlive = true;
        Player.Hiding = false;
        GameGUI.isPause = GameGUI.isGameOver = false;
        ZoomInOut.zoomForMuzzle = false;
        EnemyGenerator.onceCalled = false;
        SniperScript.ResetShared();
    }
}
