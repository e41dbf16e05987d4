namespace Ridgeline.Game;

/// <summary>
/// The shared game record outlives a world, so a world made after another in the same process (a
/// replay after play, a second replay) would start from the first one's leftovers. This puts the
/// record back to its first values, as a fresh process has it.
/// </summary>
public static class NewWorld
{
    public static void Reset()
    {
        GameStatus.ResetForTests();
        Variable.ResetForTests();
        PlayerStatus.ResetForTests();
        Player.Hiding = false;
        SniperScript.ResetShared();
    }
}
