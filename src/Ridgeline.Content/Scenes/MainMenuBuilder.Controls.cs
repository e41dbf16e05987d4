/*
 * Lays out two menu screens, the table of controls and the gamepad stick settings, from labels,
 * buttons and sliders at fixed offsets. The behaviours that answer clicks and drags go on the
 * keeper object passed in. ControlsPanel walks the control table once and hands each key cell's
 * label to one ControlsScreen, which also gets the message line and the reset click. StickPanel
 * ties each slider to a StickSlider of its own.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Content.Sprites;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// The controls screen (a row per control: what the mouse, the keyboard and the gamepad do for
/// it, the keyboard's cell a button that rebinds it) and the stick's aim settings behind it.
/// </summary>
internal sealed partial class MainMenuBuilder
{
    /// <summary>
    /// Column centres, measured from the middle of the card. The mouse cells span -260 to 30 and
    /// the keyboard cells 40 to 260, so wider cells need the centres moved too.
    /// </summary>
    private const float ColumnControl = -400f, ColumnMouse = -115f, ColumnKeyboard = 150f, ColumnGamepad = 395f;
    /// <summary>
    /// Table row i sits i + 1 steps below the aim row: 110, 62, 14. A sixth lands at -130 and
    /// clears the message line at -186; a seventh, at -178, would cover it.
    /// </summary>
    private const float HeaderY = 205f, FirstRowY = 158f, RowStep = 48f;

    public void ControlsPanel(SceneObject keeper)
    {
        SceneObject card = Card(Panel(ScreenList.CONTROLS), new Vector2(1100f, 620f), "CONTROLS");
        ControlsScreen screen = keeper.AddComponent<ControlsScreen>();
        Cell(card, "ControlHeader", ColumnControl, HeaderY, 240f, "CONTROL", UiKit.Amber, TextAlignment.MiddleLeft);
        Cell(card, "MouseHeader", ColumnMouse, HeaderY, 290f, "MOUSE", UiKit.Amber);
        Cell(card, "KeyboardHeader", ColumnKeyboard, HeaderY, 220f, "KEYBOARD", UiKit.Amber);
        Cell(card, "GamepadHeader", ColumnGamepad, HeaderY, 200f, "GAMEPAD", UiKit.Amber);

        ControlRow(card, ControlTable.AimLabel, FirstRowY, ControlTable.AimMouse, ControlTable.AimButtonName);
        // A plain label, not a button, so aiming cannot be rebound here and adds nothing to
        // keyLabels.
        Cell(card, "AimKey", ColumnKeyboard, FirstRowY, 220f, "-", UiKit.Sand);
        for (int i = 0; i < ControlTable.Rows.Length; i++)
        {
            ControlTable.Row row = ControlTable.Rows[i];
            float y = FirstRowY - (i + 1) * RowStep;
            ControlRow(card, row.Label, y, row.Mouse, row.ButtonName);
            Button key = UiKit.Button(_rt, "Key" + row.Action, card, new Vector2(ColumnKeyboard, y), new Vector2(220f, 42f), KeyNames.Of(row.DefaultKey), fontSize: 20);
            ControlAction action = row.Action;
            key.AddClick(() => screen.Listen(action));
            // Added once a pass, so entry i belongs to ControlTable.Rows[i]. The button must have
            // a "Label" child with a Text, or building the menu throws.
            screen.keyLabels.Add(key.SceneObject.FindChild("Label")!.GetComponent<Text>()!);
        }
        screen.message = UiKit.Label(_rt, "ControlsMessage", card, new Vector2(0f, -186f), new Vector2(1000f, 36f), "PRESS A KEY CELL TO REBIND IT", 22, UiKit.Amber, bold: true);

        BackButton(card, new Vector2(-300f, -246f));
        Button reset = UiKit.Button(_rt, "ResetKeys", card, new Vector2(0f, -246f), new Vector2(240f, 60f), "RESET KEYS", plateSprite: SpritePaths.Button);
        reset.AddClick(screen.ResetKeys);
        Control("stick", card, new Vector2(300f, -246f), new Vector2(240f, 60f), "STICK");
    }

    /// <summary>The right stick's sensitivity (apart from the drag's), dead zone and curve.</summary>
    public void StickPanel(SceneObject keeper)
    {
        SceneObject card = Card(Panel(ScreenList.STICK), new Vector2(820f, 560f), "GAMEPAD STICK");
        StickRow(keeper, SliderRow(card, "StickSensitivitySlider", "STICK LOOK", 110f, 0.2f, 3f, StickSettings.FirstSensitivity, "1.00"), StickSlider.Setting.Sensitivity);
        StickRow(keeper, SliderRow(card, "StickDeadZoneSlider", "DEAD ZONE", 25f, 0f, 0.5f, StickSettings.FirstDeadZone, "15 %"), StickSlider.Setting.DeadZone);
        StickRow(keeper, SliderRow(card, "StickCurveSlider", "CURVE", -60f, 1f, 3f, StickSettings.FirstCurve, "2.00"), StickSlider.Setting.Curve);
        UiKit.Label(_rt, "StickHint", card, new Vector2(0f, -135f), new Vector2(760f, 36f), "A HIGHER CURVE KEEPS SMALL PUSHES FINE AND FULL PUSHES FAST", 20, UiKit.Sand);
        BackButton(card, new Vector2(0f, -212f));
    }

    /// <summary>
    /// Links the two both ways: the behaviour holds the slider, and the slider reports its changes
    /// to the behaviour.
    /// </summary>
    private static void StickRow(SceneObject keeper, Slider slider, StickSlider.Setting setting)
    {
        StickSlider behaviour = keeper.AddComponent(new StickSlider { slider = slider, setting = setting });
        slider.AddValueChanged(behaviour.AdjustStick);
    }

    /// <summary>
    /// Leaves the keyboard column to the caller, which puts a button there for a table row and a
    /// dash for aiming.
    /// </summary>
    private void ControlRow(SceneObject card, string label, float y, string mouse, string button)
    {
        Cell(card, label + "Label", ColumnControl, y, 240f, label, UiKit.Sand, TextAlignment.MiddleLeft, bold: true);
        Cell(card, label + "Mouse", ColumnMouse, y, 290f, mouse, UiKit.Sand);
        Cell(card, label + "Gamepad", ColumnGamepad, y, 200f, button, UiKit.Amber, bold: true);
    }

    private void Cell(SceneObject card, string name, float x, float y, float width, string text, Color color,
        TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = true) =>
        UiKit.Label(_rt, name, card, new Vector2(x, y), new Vector2(width, 42f), text, 20, color, alignment, bold);
}
