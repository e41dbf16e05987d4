using Ridgeline.Engine;

namespace Ridgeline.Game;

public sealed partial class EnemyGenerator
{
    // The record keeps an entry for every enemy ever sent, and the explosives go by how many entries
    // it holds; but an entry must not keep a fallen enemy's whole figure alive with it (bones,
    // renderers, colliders, clip states): over a long game they piled up without end.
    private SceneObject? _removed;

    /// <summary>
    /// Lets go of the recorded enemies that have left the field for good: the removed ones, and the
    /// switched-off ones, which are removed now (a downed drone is switched off, by its own damage
    /// rule or a weapon's, and nothing in the survival field switches an enemy on again). Each such
    /// entry stays in <see cref="GameStatus.InfinityEnemies"/>, in its place, as one shared empty
    /// object that reads as removed, so the record's length and order are what they were.
    /// </summary>
    public void ReleaseFallen()
    {
        List<SceneObject> record = GameStatus.InfinityEnemies;
        for (int i = 0; i < record.Count; i++)
        {
            SceneObject enemy = record[i];
            if (ReferenceEquals(enemy, _removed)) continue;
            if (!enemy.IsDestroyed)
            {
                if (enemy.ActiveSelf) continue;
                Runtime.Destroy(enemy);
            }
            record[i] = Removed();
        }
    }

    private SceneObject Removed()
    {
        if (_removed != null) return _removed;
        _removed = new SceneObject(Runtime, "Removed enemy");
        Runtime.Destroy(_removed);
        return _removed;
    }
}
