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
    private readonly NewcomerCombat? _newcomer;
    private bool _sceneChanged = true;
    private int _kills = CombatStats.Kills;

    /// <summary>A bot of <paramref name="skill"/>; <paramref name="seed"/> draws the newcomer's aiming errors.</summary>
    public Bot(Runtime runtime, ScriptedInput input, BotSkill skill = BotSkill.Full, int seed = 1)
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
        Skill = skill;
        if (skill == BotSkill.Newcomer) _newcomer = new NewcomerCombat(runtime, new NewcomerMouse(_hand, input), buttons, seed);
        runtime.Scenes.SceneLoaded += _ => _sceneChanged = true;
    }

    /// <summary>The scene the newcomer fights in; elsewhere it plays as the full bot does.</summary>
    public const string WaveScene = SceneList.WaveMode;

    /// <summary>The input the bot writes; the world must read it.</summary>
    public ScriptedInput Input { get; }

    /// <summary>How well it plays.</summary>
    public BotSkill Skill { get; }

    /// <summary>The newcomer's fight in the wave mode; null for the full skill.</summary>
    public NewcomerCombat? Newcomer => _newcomer;

    /// <summary>Seconds of game time at which the first kill was counted, or null before it.</summary>
    public float? FirstKillAt { get; private set; }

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
        // A rise of the count, not the count itself: the record may come in from an earlier run.
        if (FirstKillAt == null && CombatStats.Kills > _kills) FirstKillAt = _runtime.Time.GameTime;
        _kills = CombatStats.Kills;
        if (_sceneChanged)
        {
            // A new scene: fingers up, the old targets are gone.
            _sceneChanged = false;
            _hand.LiftAll();
            _combat.Reset();
            _newcomer?.Reset();
            return;
        }
        if (_screens.Step())
        {
            _hand.Release();
            return;
        }
        if (_range.Applies) _range.Step();
        else if (_classic.Applies) _classic.Step();
        else if (_newcomer != null && _runtime.Scenes.ActiveSceneName == WaveScene) _newcomer.Step();
        else _combat.Step();
    }
}
