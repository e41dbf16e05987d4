using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The development keys that touch stored progress; they work only when the game runs with --developer.</summary>
public static class DeveloperKeys
{
    /// <summary>Under --developer, the Delete key erases every stored setting (saved at once). Returns whether it did.</summary>
    public static bool EraseOnDelete(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (!GameOptions.Developer || !runtime.Input.GetKeyDown(Key.Delete)) return false;
        runtime.Settings.DeleteAll();
        runtime.Settings.Save();
        runtime.Log.Info("Database cleaned");
        return true;
    }
}
