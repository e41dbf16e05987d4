using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// "S1_MainMenu": the title's live valley behind a shade, the "Canvas" with every menu screen (only the main one
/// shown at start), the menu's sounds, the controller object with the button dispatcher and the
/// settings sliders' behaviours (on an object that is always shown, so the stored settings are
/// restored as the menu opens), and the persistent advert and leaderboard services.
/// </summary>
public static class MainMenuScene
{
    public const string Name = SceneList.MainMenu;

    public static SceneDefinition Create() => new(Name, Build);

    private static void Build(Runtime runtime)
    {
        TitleValley.Build(runtime);
        BuildShade(runtime);

        var controller = new SceneObject(runtime, "MenuController");
        DynamicButtonClick click = controller.AddComponent<DynamicButtonClick>();
        controller.AddComponent<MainMenu>();
        controller.AddComponent<Back>();
        controller.AddComponent<MenuFocus>();
        WaveButtons waves = controller.AddComponent<WaveButtons>();
        if (GameOptions.Developer) controller.AddComponent<Developer>();

        var canvasObject = new SceneObject(runtime, "Canvas");
        canvasObject.AddComponent(new Canvas());
        var menu = new MainMenuBuilder(runtime, canvasObject, click);
        menu.MainMenuPanel();
        menu.ExitPanel();
        menu.SettingPanel(controller);
        menu.ControlsPanel(controller);
        menu.StickPanel(controller);
        menu.GraphicsPanel(controller);
        menu.SelectMapPanel();
        menu.PurchaseMapPanel();
        menu.SelectWeaponPanel();
        menu.LoadingPanel();
        menu.SelectWavePanel(waves);
        foreach (Transform panel in canvasObject.Transform.Children)
            panel.SceneObject.SetActive(panel.SceneObject.Name == ScreenList.MAIN_MENU);

        MainMenuSounds.Build(runtime);

        new SceneObject(runtime, "AdmobController").AddComponent<AdmobController>();
        new SceneObject(runtime, "PlayGamesScript").AddComponent<PlayGamesScript>();
    }

    /// <summary>
    /// A light shade over the whole valley, on a canvas below the menu's, so every screen's
    /// panels and labels stay readable over the moving landscape.
    /// </summary>
    private static void BuildShade(Runtime runtime)
    {
        var backdrop = new SceneObject(runtime, "Backdrop");
        backdrop.AddComponent(new Canvas { SortOrder = -10 });
        SceneObject shade = UiKit.Fill(runtime, "Shade", backdrop);
        shade.AddComponent(new Image { Color = UiKit.Ink.WithAlpha(0.3f), RaycastTarget = false });
    }
}
