using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Content.Sprites;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// Builds the menu's screens as children of "Canvas", laid out against 1280x720 with the bottom
/// 64 pixels left to the advert banner. Every menu button is named after its control string and
/// calls the dispatcher with it. The map, purchase, weapon, loading and wave screens are in
/// MainMenuBuilder.Maps.cs, the controls and stick screens in MainMenuBuilder.Controls.cs.
/// </summary>
internal sealed partial class MainMenuBuilder
{
    private readonly Runtime _rt;
    private readonly SceneObject _canvas;
    private readonly DynamicButtonClick _click;

    public MainMenuBuilder(Runtime runtime, SceneObject canvas, DynamicButtonClick click)
    {
        _rt = runtime;
        _canvas = canvas;
        _click = click;
    }

    public void MainMenuPanel()
    {
        SceneObject panel = Panel(ScreenList.MAIN_MENU);
        UiKit.Label(_rt, "Title", panel, new Vector2(0f, 250f), new Vector2(900f, 100f), "RIDGELINE", 88, UiKit.Amber, bold: true);
        UiKit.Label(_rt, "Subtitle", panel, new Vector2(0f, 180f), new Vector2(900f, 40f), "HOLD THE RIDGE. ONE SHOT AT A TIME.", 26, UiKit.Sand);
        Control("play", panel, new Vector2(0f, 90f), new Vector2(440f, 84f), "PLAY", SpritePaths.Play, 36);
        IconPlate("setting", panel, new Vector2(-140f, -10f), new Vector2(264f, 64f), "SETTINGS", SpritePaths.Setting);
        IconPlate("leaderboard", panel, new Vector2(140f, -10f), new Vector2(264f, 64f), "RANKS", SpritePaths.Leaderboard);
        Control("rate us", panel, new Vector2(-140f, -88f), new Vector2(264f, 64f), "RATE US", SpritePaths.Rate);
        Control("more", panel, new Vector2(140f, -88f), new Vector2(264f, 64f), "MORE", SpritePaths.More);
        Control("exit", panel, new Vector2(0f, -170f), new Vector2(264f, 60f), "EXIT", SpritePaths.Exit);
    }

    public void ExitPanel()
    {
        SceneObject card = Card(Panel(ScreenList.EXIT), new Vector2(620f, 300f), "LEAVE THE RIDGE?");
        UiKit.Label(_rt, "Question", card, new Vector2(0f, 20f), new Vector2(560f, 50f), "Your progress is saved.", 26, UiKit.Sand);
        Control("yes", card, new Vector2(-130f, -85f), new Vector2(220f, 64f), "YES");
        Control("no", card, new Vector2(130f, -85f), new Vector2(220f, 64f), "NO");
    }

    /// <summary>The three sliders, the kill camera's switch and the ways to the controls and graphics screens; their behaviours sit on <paramref name="keeper"/>, which is always shown.</summary>
    public void SettingPanel(SceneObject keeper)
    {
        SceneObject card = Card(Panel(ScreenList.SETTING), new Vector2(820f, 560f), "SETTINGS");
        Slider volume = SliderRow(card, "VolumeSlider", "VOLUME", 130f, 0f, 1f, GameStatus.Volume, "80 %");
        Slider look = SliderRow(card, "SensitivitySlider", "LOOK", 45f, 0.1f, 5f, GameStatus.Sensitivity, "1.50");
        Slider scope = SliderRow(card, "ScopeSensitivitySlider", "SCOPED LOOK", -40f, 0.1f, 3f, GameStatus.ScopeSensitivity, "0.50");
        RowLabel(card, "KillCameraLabel", "KILL CAMERA", -125f);
        Button killCam = UiKit.Button(_rt, "KillCameraButton", card, new Vector2(265f, -125f), new Vector2(130f, 56f), KillCameraToggle.OnText, plateSprite: SpritePaths.Button);
        KillCameraToggle toggle = keeper.AddComponent(new KillCameraToggle { label = killCam.SceneObject.FindChild("Label")!.GetComponent<Text>() });
        killCam.AddClick(toggle.Toggle);
        VolumeSlider v = keeper.AddComponent(new VolumeSlider { slider = volume });
        volume.AddValueChanged(v.AdjustVolume);
        SensitivitySlider s = keeper.AddComponent(new SensitivitySlider { slider = look });
        look.AddValueChanged(s.AdjustSensitivity);
        ScopeSensitivitySlider c = keeper.AddComponent(new ScopeSensitivitySlider { slider = scope });
        scope.AddValueChanged(c.AdjustScopeSensitivity);
        BackButton(card, new Vector2(-260f, -212f));
        Control("graphics", card, new Vector2(0f, -212f), new Vector2(220f, 60f), "GRAPHICS");
        Control("controls", card, new Vector2(260f, -212f), new Vector2(220f, 60f), "CONTROLS");
    }

    private void RowLabel(SceneObject card, string name, string label, float y) =>
        UiKit.Label(_rt, name, card, new Vector2(-270f, y), new Vector2(220f, 50f), label, 26, UiKit.Sand, TextAlignment.MiddleLeft, bold: true);

    private Slider SliderRow(SceneObject card, string name, string label, float y, float min, float max, float value, string shown)
    {
        RowLabel(card, name + "Label", label, y);
        SceneObject track = UiKit.Node(_rt, name, card, new Vector2(30f, y), new Vector2(360f, 22f));
        // An inset groove, darker than the card, so the empty part of the range still shows.
        UiKit.Box(track, UiKit.Ink, 11f);
        var slider = track.AddComponent(new Slider());
        slider.Min = min;
        slider.Max = max;
        slider.Value = value;
        SceneObject fill = UiKit.Fill(_rt, "Fill", track);
        slider.Fill = fill.AddComponent(new Image { Color = UiKit.Amber, CornerRadius = 11f, FillMethod = ImageFillMethod.Horizontal, RaycastTarget = false });
        SceneObject handle = UiKit.Node(_rt, "Handle", track, Vector2.Zero, new Vector2(26f, 44f));
        handle.AddComponent(new Image { Color = UiKit.Sand, CornerRadius = 8f });
        slider.Handle = RectTransform.Of(handle);
        UiKit.Label(_rt, "Value", track, new Vector2(265f, 0f), new Vector2(130f, 50f), shown, 26, UiKit.Amber, TextAlignment.MiddleRight, bold: true);
        return slider;
    }

    /// <summary>A full-screen panel, one screen of the menu.</summary>
    private SceneObject Panel(string name) => UiKit.Fill(_rt, name, _canvas);

    /// <summary>A rounded card centred on the panel, with its title.</summary>
    private SceneObject Card(SceneObject panel, Vector2 size, string title)
    {
        SceneObject card = UiKit.Node(_rt, "Card", panel, new Vector2(0f, 30f), size);
        UiKit.Box(card, UiKit.Charcoal.WithAlpha(0.94f), 20f);
        SceneObject band = UiKit.Node(_rt, "TitleBand", card, new Vector2(0f, size.Y / 2f - 40f), new Vector2(size.X - 24f, 64f));
        UiKit.Box(band, UiKit.Olive, 14f);
        UiKit.Label(_rt, "Title", band, Vector2.Zero, new Vector2(size.X - 40f, 64f), title, 36, UiKit.Amber, bold: true);
        return card;
    }

    /// <summary>
    /// A button named after its control string, calling the dispatcher with it, on the wide button
    /// plate: the dispatcher's pressed look for these is the lit plate, which fits it.
    /// </summary>
    private Button Control(string control, SceneObject parent, Vector2 position, Vector2 size, string label, string? icon = null, int fontSize = 28)
    {
        Button button = UiKit.Button(_rt, control, parent, position, size, label, icon, fontSize: fontSize, plateSprite: SpritePaths.Button);
        button.AddClick(_click.Click, control);
        button.SceneObject.AddComponent<RestingLook>();
        return button;
    }

    /// <summary>
    /// A wide plate whose square icon carries the control's name, for the controls whose pressed
    /// look is a square icon: the dispatcher lights the icon rather than stretching it over the
    /// plate. The plate and the icon both call the dispatcher, so the whole plate answers a tap.
    /// </summary>
    private void IconPlate(string control, SceneObject parent, Vector2 position, Vector2 size, string label, string icon, int fontSize = 28)
    {
        SceneObject plate = UiKit.Node(_rt, control + "Plate", parent, position, size);
        UiKit.Box(plate, Color.White, 12f, SpritePaths.Button);
        plate.AddComponent(new Button()).AddClick(_click.Click, control);
        float side = size.Y - 12f;
        SceneObject iconNode = UiKit.Node(_rt, control, plate, new Vector2(-size.X / 2f + 6f + side / 2f, 0f), new Vector2(side, side));
        iconNode.AddComponent(new Image { Sprite = icon, PreserveAspect = true });
        iconNode.AddComponent(new Button()).AddClick(_click.Click, control);
        iconNode.AddComponent<RestingLook>();
        UiKit.Label(_rt, "Label", plate, new Vector2((side + 6f) / 2f, 0f), new Vector2(size.X - side - 22f, size.Y), label, fontSize, UiKit.Sand, bold: true);
    }

    private void BackButton(SceneObject parent, Vector2 position) =>
        Control("back", parent, position, new Vector2(220f, 60f), "BACK", SpritePaths.Back);
}
