using Ridgeline.Engine;

namespace Ridgeline.Game;

public static partial class GameStatus
{
    /// <summary>Gives the look controller on the object tagged "Player" this sensitivity on both axes; nothing happens without one.</summary>
    public static void UpdateSensitivity(float sensitivity)
    {
        FirstPersonLook? look = HierarchyList.GetPlayer()?.GetComponent<FirstPersonLook>();
        if (look == null) return;
        look.SensitivityX = sensitivity;
        look.SensitivityY = sensitivity;
    }
}
