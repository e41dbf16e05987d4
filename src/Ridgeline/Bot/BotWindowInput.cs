using Ridgeline.Engine;
using Ridgeline.Engine.Raylib;

namespace Ridgeline.Autoplay;

/// <summary>
/// The window's input while the bot plays: the keyboard and the window's size come from the
/// window, the fingers and the pointer from the bot, so a stray mouse does not fight its aim.
/// </summary>
internal sealed class BotWindowInput : IInputSource
{
    private readonly RaylibInput _window = new();
    private readonly ScriptedInput _bot;
    // Room for the keys held at once, so the first key pressed grows nothing.
    private readonly HashSet<Key> _keys = new(16);

    public BotWindowInput(ScriptedInput bot) => _bot = bot ?? throw new ArgumentNullException(nameof(bot));

    public void Poll(InputState state)
    {
        _window.Poll(state);
        // The bot aims and taps in the window's pixels.
        _bot.ScreenWidth = state.ScreenWidth;
        _bot.ScreenHeight = state.ScreenHeight;
        _keys.Clear();
        _keys.UnionWith(state.HeldKeys);
        _bot.Poll(state);
        state.HeldKeys.UnionWith(_keys);
    }
}
