using System.Runtime.CompilerServices;

namespace Ridgeline.Game.Tests.Support;

/// <summary>
/// Runs of the game inside the tests keep their default files (the leaderboard, the settings when
/// no --prefs is given) in a temporary folder of their own, never in the user's data folder.
/// </summary>
internal static class PrivateDataFolder
{
    [ModuleInitializer]
    internal static void Use() =>
        Environment.SetEnvironmentVariable("RIDGELINE_DATA", Directory.CreateTempSubdirectory("ridgeline-test-data-").FullName);
}
