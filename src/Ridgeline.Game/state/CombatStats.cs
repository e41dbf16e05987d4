namespace Ridgeline.Game;

/// <summary>Counters of the run for the report: shots fired by the player, shots that struck, enemies killed.</summary>
public static class CombatStats
{
    public static int Shots;
    public static int Hits;
    public static int Kills;

    public static void Reset()
    {
        Shots = 0;
        Hits = 0;
        Kills = 0;
    }
}
