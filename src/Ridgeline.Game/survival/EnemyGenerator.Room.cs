using Ridgeline.Engine;

namespace Ridgeline.Game;

public sealed partial class EnemyGenerator
{
    /// <summary>
    /// The most survival soldiers standing in the field at once. A player out of cover seldom
    /// lives to meet as many: this many squatting at the post empty a full health bar with their
    /// rounds in about half a minute. It stops the field filling without end round a player who
    /// keeps to cover, and it sizes the pools of what the soldiers bring.
    /// </summary>
    public const int SoldiersAtOnce = 24;

    /// <summary>
    /// Copies of the soldier in use at most: the standing ones, and the fallen lying the death
    /// clip and two seconds more, within which one spawn at most (two soldiers) can follow them in.
    /// </summary>
    public const int SoldierCopiesAtOnce = SoldiersAtOnce + 2;

    // The soldiers found by tag: room for every copy in use, so the count grows nothing.
    private readonly List<SceneObject> _soldiers = new(SoldierCopiesAtOnce * 2);

    /// <summary>True while a spawn whose wait has ended waits for room in the field.</summary>
    public bool held;

    /// <summary>How many soldiers the spawn made at kill count <paramref name="killed"/> brings.</summary>
    public static int SoldiersSentAt(int killed) => killed switch
    {
        >= 0 and <= 10 => 1,
        >= 11 and <= 20 => 2,
        >= 21 and <= 30 => 1,
        _ => 0,
    };

    /// <summary>The survival soldiers in the field who have not fallen.</summary>
    public int StandingSoldiers()
    {
        _soldiers.Clear();
        Runtime.FindAllWithTag(Tags.Soldier, _soldiers);
        int standing = 0;
        foreach (SceneObject soldier in _soldiers)
            if (soldier.GetComponent<Soldier>() is { isAlive: true }) standing++;
        return standing;
    }

    private bool HasRoomFor(int killed) => StandingSoldiers() + SoldiersSentAt(killed) <= SoldiersAtOnce;
}
