using System.Numerics;
using Ridgeline.Content;
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Support;

/// <summary>The real main menu scene in a fresh world, with a player's hand: taps land on a button's screen rectangle.</summary>
public sealed class MenuWorld
{
    public MenuWorld(Action<StoredSettings>? before = null, bool developer = false, bool noAds = false)
    {
        Game = new GameWorld(GameContent.CreateBuildList());
        GameOptions.Developer = developer;
        GameOptions.NoAds = noAds;
        // A returning player unless the test says otherwise: a first day keeps interstitials away for minutes.
        Game.Settings.SetString("FirstPlayDay", "2000-01-01");
        before?.Invoke(Game.Settings);
        Runtime.Scenes.LoadImmediately("S1_MainMenu");
        // The services answer a frame or two later, as a real SDK would.
        Host.Step(5);
    }

    public GameWorld Game { get; }
    public Runtime Runtime => Game.Runtime;
    public HeadlessHost Host => Game.Host;
    public StoredSettings Settings => Game.Settings;
    public AdmobController Ads => AdmobController.instance!;

    /// <summary>The shown object called <paramref name="name"/>; fails the test when there is none.</summary>
    public SceneObject Shown(string name) => Runtime.Find(name) ?? throw new Xunit.Sdk.XunitException($"\"{name}\" is not on screen.");

    /// <summary>Taps the middle of the shown object called <paramref name="name"/> and lets two frames pass (down, then up).</summary>
    public void Tap(string name)
    {
        Rect rect = RectTransform.Of(Shown(name)).ScreenRect;
        Host.Input.Tap(rect.Center);
        Host.Step(2);
    }

    public void TapAt(Vector2 point)
    {
        Host.Input.Tap(point);
        Host.Step(2);
    }

    /// <summary>Presses a key for one frame, then lets a frame pass with it up.</summary>
    public void Press(Key key)
    {
        Host.Input.Press(key);
        Host.Step(2);
    }

    /// <summary>The panels of "Canvas" on show.</summary>
    public List<string> ShownPanels() => GameStatusReport.ShownPanels();

    public T Component<T>(string objectName) where T : class =>
        Runtime.FindIncludingInactive(objectName)?.GetComponent<T>() ?? throw new Xunit.Sdk.XunitException($"No {typeof(T).Name} on \"{objectName}\".");

    /// <summary>Makes the interstitial held by the advert controller ready to show now.</summary>
    public void MakeInterstitialReady()
    {
        Ads.Sdk.InterstitialIntervalSeconds = 0;
        Host.RunUntil(() => Ads.IsIntLoaded(), 10);
    }
}
