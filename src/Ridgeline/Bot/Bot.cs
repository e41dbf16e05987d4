using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Autoplay;

/// <summary>
/// The built-in player (--autoplay). Stepped once before every frame of the world, it reads the
/// scene and plays through the same controls a player has: it taps buttons where they are on
/// screen and drags to aim, all through <see cref="Input"/>, which the host must set to read
/// from <see cref="Hand"/>'s <see cref="ScriptedInput"/> (headless directly, in the window
/// through <see cref="BotWindowInput"/>).
/// </summary>
internal sealed class Bot
{
    private readonly Runtime _runtime;
    private readonly BotHand _hand;
    private readonly BotScreens _screens;
    private readonly BotCombat _combat;
    private readonly BotRange _range;
    private readonly BotClassic _classic;
    private bool _sceneChanged = true;

    public Bot(Runtime runtime, ScriptedInput input)
    {
        _runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        ArgumentNullException.ThrowIfNull(input);
        Input = input;
        _hand = new BotHand(input);
        var buttons = new BotButtons(runtime, _hand);
        _screens = new BotScreens(runtime, _hand, buttons);
        _combat = new BotCombat(runtime, _hand, buttons);
        _range = new BotRange(runtime, _hand, buttons);
        _classic = new BotClassic(runtime, _hand, _combat);
        runtime.Scenes.SceneLoaded += _ => _sceneChanged = true;
    }

    /// <summary>The input the bot writes; the world must read it.</summary>
    public ScriptedInput Input { get; }

    /// <summary>The fighting half of the bot, for what it aims at.</summary>
    public BotCombat Combat => _combat;

    /// <summary>What the bot taps on the game-over panel: "restart" (the default) or "menu".</summary>
    public BotAfterGameOver AfterGameOver
    {
        get => _screens.AfterGameOver;
        set => _screens.AfterGameOver = value;
    }

    /// <summary>True once the campaign's end screen shows.</summary>
    public bool CampaignDone => _screens.CampaignDone;

    /// <summary>Decides this frame's input from the scene as the last frame left it.</summary>
    public void Step()
    {
        _hand.BeginFrame();
        if (_sceneChanged)
        {
            // A new scene: fingers up, the old targets are gone.
            _sceneChanged = false;
            _hand.LiftAll();
            _combat.Reset();
            return;
        }
        if (_screens.Step())
        {
            _hand.Release();
            return;
        }
        if (_range.Applies) _range.Step();
        else if (_classic.Applies) _classic.Step();
        else _combat.Step();
    }
}
