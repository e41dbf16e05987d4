using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The survival mode's enemy generator. The weapons raise <see cref="onceCalled"/> at the kill counts that bring in its extra enemies.</summary>
public sealed partial class EnemyGenerator : Behaviour
{
    /// <summary>Set by the weapons at survival kills 20 and 31.</summary>
    public static bool onceCalled { get => GameRecord.Current.OnceCalled; set => GameRecord.Current.OnceCalled = value; }
}
