using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The gamepad on the drawn HUD's pause and result screens, as on the canvas screens
/// (<see cref="MenuFocus"/>): the D-pad moves the focus up and down the column of buttons (the
/// first press puts it on the top one), A presses the focused one, and the amber frame round it
/// shows only while the gamepad is the device in use. Read each frame before the refresh draws.
/// </summary>
public sealed class DrawnFocus
{
    private int _rows;
    private int _pressed = -1;
    private bool _shown;

    /// <summary>The row with the focus, from 0 at the top; -1 for none.</summary>
    public int Row { get; private set; } = -1;

    /// <summary>Takes this frame's presses for a column of <paramref name="rows"/> buttons; none shown (0) drops the focus.</summary>
    public void Read(Input input, int rows)
    {
        ArgumentNullException.ThrowIfNull(input);
        _pressed = -1;
        _shown = input.LastDevice == InputDevice.Gamepad;
        if (rows != _rows) Row = -1;
        _rows = rows;
        if (rows <= 0) return;
        bool down = input.GetGamepadButtonDown(GamepadButton.DPadDown), up = input.GetGamepadButtonDown(GamepadButton.DPadUp);
        if (Row < 0 && (down || up || input.GetGamepadButtonDown(GamepadButton.A)))
        {
            Row = 0;
            return;
        }
        if (down) Row = Math.Min(Row + 1, rows - 1);
        else if (up) Row = Math.Max(Row - 1, 0);
        else if (input.GetGamepadButtonDown(GamepadButton.A)) _pressed = Row;
    }

    /// <summary>True once, in the refresh after A was pressed on <paramref name="row"/>.</summary>
    public bool Pressed(int row)
    {
        if (row != _pressed) return false;
        _pressed = -1;
        return true;
    }

    /// <summary>The frame round <paramref name="rect"/> when <paramref name="row"/> has the focus and the gamepad is in use: four bars <paramref name="width"/> wide just outside its edges.</summary>
    public void Frame(Rect rect, int row, GuiStyle bar, float width)
    {
        if (!_shown || row != Row) return;
        Gui.Box(new Rect(rect.X - width, rect.Y - width, rect.Width + 2f * width, width), "", bar);
        Gui.Box(new Rect(rect.X - width, rect.YMax, rect.Width + 2f * width, width), "", bar);
        Gui.Box(new Rect(rect.X - width, rect.Y, width, rect.Height), "", bar);
        Gui.Box(new Rect(rect.XMax, rect.Y, width, rect.Height), "", bar);
    }
}
