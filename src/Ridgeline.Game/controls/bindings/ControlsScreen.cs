using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The controls screen's rebinding: a press on a control's key cell waits for the next key,
/// which is bound if it is free (<see cref="KeyBindings.TryBind"/>) and refused with the reason
/// if not; Escape or the gamepad's B keeps the old key. The cells always show the bound keys.
/// </summary>
public sealed class ControlsScreen : Behaviour
{
    public const string Waiting = "PRESS A KEY";

    /// <summary>Each control's key cell label, in <see cref="ControlTable.Rows"/> order (scene setting).</summary>
    public readonly List<Text> keyLabels = new();

    /// <summary>Where the screen answers: what to press, what was bound, why a key was refused.</summary>
    public Text? message;

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private ControlAction? _listening;

    /// <summary>True while the screen waits for a key; the back key is then its own.</summary>
    public bool Listening => _listening != null;

    private KeyBindings Keys => KeyBindings.Of(Runtime.Settings);

    protected override void OnStart() => ShowKeys();

    /// <summary>Waits for the key to bind to <paramref name="action"/>.</summary>
    public void Listen(ControlAction action)
    {
        _listening = action;
        ShowKeys();
        Say(Waiting + " FOR " + ControlTable.Of(action).Label + ", ESCAPE OR B KEEPS " + KeyNames.Of(Keys.KeyFor(action)));
    }

    /// <summary>Every control back on its first key.</summary>
    public void ResetKeys()
    {
        _listening = null;
        Keys.Reset();
        ShowKeys();
        Say("EVERY CONTROL IS BACK ON ITS FIRST KEY");
    }

    // Late, so the back key that ends the wait is not also taken as a step back by this frame's update.
    protected override void OnLateUpdate()
    {
        if (_listening is not { } action) return;
        Input input = Runtime.Input;
        if (GameStatus.CurrentScreen != ScreenList.CONTROLS || input.GetKeyDown(Key.Escape) || input.GetGamepadButtonDown(GamepadButton.B))
        {
            _listening = null;
            ShowKeys();
            Say(ControlTable.Of(action).Label + " STAYS ON " + KeyNames.Of(Keys.KeyFor(action)));
            return;
        }
        foreach (Key key in AllKeys)
        {
            if (key == Key.None || !input.GetKeyDown(key)) continue;
            string? refusal = Keys.TryBind(action, key);
            _listening = null;
            ShowKeys();
            Say(refusal == null
                ? ControlTable.Of(action).Label + " IS NOW ON " + KeyNames.Of(key)
                : refusal + ": " + ControlTable.Of(action).Label + " STAYS ON " + KeyNames.Of(Keys.KeyFor(action)));
            return;
        }
    }

    private void ShowKeys()
    {
        for (int i = 0; i < keyLabels.Count && i < ControlTable.Rows.Length; i++)
            keyLabels[i].Value = _listening == ControlTable.Rows[i].Action ? Waiting : KeyNames.Of(Keys.KeyFor(ControlTable.Rows[i].Action));
    }

    private void Say(string text)
    {
        if (message != null) message.Value = text;
    }
}
