using System.Collections;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Shows the locked-wave notice for two seconds when a wave that is not open yet is pressed.</summary>
public sealed class LockedLevels : Behaviour
{
    /// <summary>The notice (scene setting).</summary>
    public SceneObject? previousLevels;

    protected override void OnStart() => previousLevels?.SetActive(false);

    public void Locked()
    {
        if (previousLevels == null) return;
        previousLevels.SetActive(true);
        StartRoutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(2f);
        previousLevels?.SetActive(false);
    }
}
