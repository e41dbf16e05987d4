using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The game-state record shared by every behaviour. It lives for the whole run of the app:
/// scene loads never reset it, so a value set in the menu is still there in a gameplay scene.
/// Canvas operations are in GameStatus.Canvas.cs.
/// </summary>
public static partial class GameStatus
{
    public static float Volume = 0.8f;
    public static float Sensitivity = 1.5f;
    public static float ScopeSensitivity = 0.5f;
    public static string CurrentScreen = ScreenList.MAIN_MENU;
    public static string GameOverStatus = "";
    public static bool Started;
    public static bool Finished;
    public static bool InfinityMode;
    public static string CurrentScene = "S1_MainMenu";
    public static List<SceneObject> InfinityEnemies = new();
    public static string CurrentGun = Constant.SNIPER;
    public static int Killed;
    public static int Coins;
    public static int Score;
    public static string Message = Constant.FirstMessage;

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

    /// <summary>Puts every field back to its first value: for tests, and for a new world in the same process (<see cref="NewWorld"/>).</summary>
    internal static void ResetForTests()
    {
        Volume = 0.8f;
        Sensitivity = 1.5f;
        ScopeSensitivity = 0.5f;
        CurrentScreen = ScreenList.MAIN_MENU;
        GameOverStatus = "";
        Started = false;
        Finished = false;
        InfinityMode = false;
        CurrentScene = "S1_MainMenu";
        InfinityEnemies = new List<SceneObject>();
        CurrentGun = Constant.SNIPER;
        Killed = 0;
        Coins = 0;
        Score = 0;
        Message = Constant.FirstMessage;
        GameOptions.ResetForTests();
        StickSettings.ResetForTests();
        CombatStats.Reset();
        AudioList.ResetForTests();
        ColorList.ResetForTests();
        DynamicButtonClick.Instance = null;
        WaveButtons.Instance = null;
        AdmobController.instance = null;
        PlayGamesScript.Instance = null;
    }
}
