using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// What a recording checks each second: the clocks, the run's counters, where the rig stands and
/// where every enemy is. Enough that a replay leaving its recording is caught within the second,
/// and named by the first field that differs.
/// </summary>
public static class StateChecksum
{
    /// <summary>Adds the game's part to <paramref name="runtime"/>'s checksum.</summary>
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        // Room for a crowded field's enemies, so the second that finds one more grows nothing.
        var found = new List<SceneObject>(256);
        runtime.ChecksumParts.Add(fields => Fill(runtime, fields, found));
    }

    private static void Fill(Runtime runtime, StateFields fields, List<SceneObject> found)
    {
        fields.Add("frame", runtime.Time.FrameCount);
        fields.Add("gameTime", runtime.Time.GameTime);
        fields.Add("scene", runtime.Scenes.ActiveSceneIndex);
        fields.Add("shots", CombatStats.Shots);
        fields.Add("hits", CombatStats.Hits);
        fields.Add("kills", CombatStats.Kills);
        fields.Add("killed", GameStatus.Killed);
        fields.Add("coins", GameStatus.Coins);
        fields.Add("score", GameStatus.Score);
        fields.Add("health", PlayerHealth.Fill);
        if (runtime.FindWithTag(HierarchyList.PLAYER) is SceneObject rig) fields.AddPosition("rig", 0, rig.Transform.Position);
        int index = 0;
        foreach (string tag in Tags.Enemies)
        {
            found.Clear();
            runtime.FindAllWithTag(tag, found);
            foreach (SceneObject enemy in found) fields.AddPosition("enemy", index++, enemy.Transform.Position);
        }
    }
}
