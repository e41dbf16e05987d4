namespace Ridgeline.Game;

/// <summary>Counters of the run for the report: shots fired by the player, shots that struck, enemies killed.</summary>
public static class CombatStats
{
    public static int Shots { get => GameRecord.Current.Shots; set => GameRecord.Current.Shots = value; }
    public static int Hits { get => GameRecord.Current.Hits; set => GameRecord.Current.Hits = value; }
    public static int Kills { get => GameRecord.Current.Kills; set => GameRecord.Current.Kills = value; }
}
