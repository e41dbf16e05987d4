using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The game-state record shared by every behaviour, as properties over the world's
/// <see cref="GameRecord"/>. It lives for the whole run of the app: scene loads never reset it,
/// so a value set in the menu is still there in a gameplay scene.
/// Canvas operations are in GameStatus.Canvas.cs.
/// </summary>
public static partial class GameStatus
{
    public static float Volume { get => GameRecord.Current.Volume; set => GameRecord.Current.Volume = value; }
    public static float Sensitivity { get => GameRecord.Current.Sensitivity; set => GameRecord.Current.Sensitivity = value; }
    public static float ScopeSensitivity { get => GameRecord.Current.ScopeSensitivity; set => GameRecord.Current.ScopeSensitivity = value; }
    public static string CurrentScreen { get => GameRecord.Current.CurrentScreen; set => GameRecord.Current.CurrentScreen = value; }
    public static string GameOverStatus { get => GameRecord.Current.GameOverStatus; set => GameRecord.Current.GameOverStatus = value; }
    public static bool Started { get => GameRecord.Current.Started; set => GameRecord.Current.Started = value; }
    public static bool Finished { get => GameRecord.Current.Finished; set => GameRecord.Current.Finished = value; }
    public static bool InfinityMode { get => GameRecord.Current.InfinityMode; set => GameRecord.Current.InfinityMode = value; }
    public static string CurrentScene { get => GameRecord.Current.CurrentScene; set => GameRecord.Current.CurrentScene = value; }
    public static List<SceneObject> InfinityEnemies { get => GameRecord.Current.InfinityEnemies; set => GameRecord.Current.InfinityEnemies = value; }
    public static string CurrentGun { get => GameRecord.Current.CurrentGun; set => GameRecord.Current.CurrentGun = value; }
    public static int Killed { get => GameRecord.Current.Killed; set => GameRecord.Current.Killed = value; }
    public static int Coins { get => GameRecord.Current.Coins; set => GameRecord.Current.Coins = value; }
    public static int Score { get => GameRecord.Current.Score; set => GameRecord.Current.Score = value; }
    public static string Message { get => GameRecord.Current.Message; set => GameRecord.Current.Message = value; }

    /// <summary>Freezes game time: motion, physics and timed waits stop.</summary>
    public static void Pause() => Runtime.Current.Time.Scale = 0f;

    public static void Resume() => Runtime.Current.Time.Scale = 1f;

    /// <summary>Back in the menu: no game running, no finish pending.</summary>
    public static void Menu()
    {
        Started = false;
        Finished = false;
    }

    /// <summary>A game is running; a pending finish is dropped.</summary>
    public static void GamePlay()
    {
        Started = true;
        Finished = false;
    }

    public static void ShowResult()
    {
        Started = false;
        Finished = true;
    }

    /// <summary>Gives every audio source on a shown object of the world this volume; sources made later keep their own.</summary>
    public static void UpdateVolume(float volume)
    {
        foreach (SceneObject root in Runtime.Current.Roots)
        {
            if (!root.ActiveInHierarchy) continue;
            foreach (AudioSource source in root.GetComponentsInChildren<AudioSource>()) source.Volume = volume;
        }
    }

    /// <summary>A full path for a file of the game, beside the platform's data folder.</summary>
    public static string GetSavePath(string filename)
    {
        Application app = Runtime.Current.Application;
        switch (app.Platform)
        {
            case RuntimePlatform.IPhone:
            {
                string path = app.DataPath[..^5];
                return path[..path.LastIndexOf('/')] + "/Documents/" + filename;
            }
            case RuntimePlatform.Android:
            {
                string path = app.PersistentDataPath;
                return path[..path.LastIndexOf('/')] + "/" + filename;
            }
            default:
            {
                string path = app.DataPath.Replace('\\', '/');
                return path[..path.LastIndexOf('/')] + "/" + filename;
            }
        }
    }

    /// <summary>The component of type T on the object called <paramref name="name"/>, or null when the object or the component is missing.</summary>
    public static T? Get<T>(string name) where T : class => Runtime.Current.Find(name)?.GetComponent<T>();
}
