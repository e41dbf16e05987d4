using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// A development aid: a scene that carries it grants 500 coins whenever it starts, and its Delete
/// key erases every stored setting. Scenes carry it only under --developer.
/// </summary>
public sealed class Developer : Behaviour
{
    protected override void OnStart()
    {
        Runtime.Settings.SetInt(DataList.TOTAL_COINS, 500);
        Runtime.Settings.Save();
    }

    protected override void OnUpdate() => DeveloperKeys.EraseOnDelete(Runtime);
}
