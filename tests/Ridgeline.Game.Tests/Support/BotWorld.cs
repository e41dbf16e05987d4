using Ridgeline.Autoplay;
using Ridgeline.Content;
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Support;

/// <summary>The real game in a fresh world, played by the bot: it decides each frame's input just before the frame.</summary>
public sealed class BotWorld
{
    public BotWorld(string scene, Action<StoredSettings>? before = null, bool noAds = true)
    {
        Game = new GameWorld(GameContent.CreateBuildList());
        GameContent.Install(Runtime);
        GameOptions.NoAds = noAds;
        Player.Hiding = false;
        before?.Invoke(Settings);
        Bot = new Bot(Runtime, Host.Input);
        Runtime.Scenes.LoadImmediately(scene);
    }

    public GameWorld Game { get; }
    public Runtime Runtime => Game.Runtime;
    public HeadlessHost Host => Game.Host;
    public StoredSettings Settings => Runtime.Settings;
    internal Bot Bot { get; }

    /// <summary>Lets the bot play until <paramref name="condition"/> holds or <paramref name="seconds"/> of game time pass; whether it held.</summary>
    public bool PlayUntil(Func<bool> condition, float seconds)
    {
        int frames = (int)(seconds / HeadlessHost.FrameStep);
        for (int i = 0; i < frames; i++)
        {
            Bot.Step();
            Host.Step();
            if (condition()) return true;
        }
        return false;
    }

    /// <summary>What the crosshair's ray meets now, the player's own colliders looked through.</summary>
    public SceneObject? UnderCrosshair()
    {
        Camera? camera = Camera.Main(Runtime);
        if (camera == null) return null;
        var ray = new Ray(camera.Transform.Position, camera.Transform.Forward);
        return Runtime.Physics.Raycast(ray, float.PositiveInfinity, out RaycastHit hit, c => c.OwnerObject.Tag == "Player") ? hit.ColliderObject : null;
    }
}
