using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// A touch button. It clicks when a touch begins on it and ends on it; pointer-down handlers run
/// when a touch begins on it and pointer-up handlers when that touch ends, on it or elsewhere,
/// which is what hold-to-press controls need. Handlers run in the order they were added.
/// </summary>
public sealed class Button : Selectable
{
    private readonly List<UiListener> _click = new();
    private readonly List<UiListener> _down = new();
    private readonly List<UiListener> _up = new();

    /// <summary>Adds a click handler.</summary>
    public void AddClick(Action handler) => _click.Add(new UiListener(handler));

    /// <summary>Adds a click handler called with <paramref name="argument"/>, such as a menu control's name.</summary>
    public void AddClick(Action<string> handler, string argument) => _click.Add(new UiListener(handler, argument));

    /// <summary>Removes every click handler that calls <paramref name="handler"/>.</summary>
    public void RemoveClick(Delegate handler) => _click.RemoveAll(l => l.Wraps(handler));

    /// <summary>Removes every click handler.</summary>
    public void RemoveAllClicks() => _click.Clear();

    /// <summary>Adds a handler for the start of a touch on this button.</summary>
    public void AddPointerDown(Action handler) => _down.Add(new UiListener(handler));

    /// <summary>Adds a handler for the end of a touch that began on this button.</summary>
    public void AddPointerUp(Action handler) => _up.Add(new UiListener(handler));

    /// <summary>How many click handlers the button has.</summary>
    public int ClickHandlerCount => _click.Count;

    /// <summary>
    /// Clicks from code (a bot, a key binding): runs the click handlers when the button is shown,
    /// enabled and interactable; otherwise does nothing. Returns whether it clicked.
    /// </summary>
    public bool Click()
    {
        if (!IsActiveAndEnabled || !Interactable) return false;
        UiListener.InvokeAll(_click, 0f, this, "click");
        return true;
    }

    private protected override void HandleDown(Vector2 screenPoint) => UiListener.InvokeAll(_down, 0f, this, "pointer-down");

    private protected override void HandleUp(Vector2 screenPoint, bool endedOnControl)
    {
        UiListener.InvokeAll(_up, 0f, this, "pointer-up");
        if (endedOnControl) Click();
    }
}
