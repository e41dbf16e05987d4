using Ridgeline.Content.Scenes;
using Ridgeline.Engine;

namespace Ridgeline.Content;

/// <summary>Everything the game's worlds are made of: the build list, templates, sprites and sounds.</summary>
public static class GameContent
{
    /// <summary>A new build list with every scene of the game in build-index order.</summary>
    public static BuildList CreateBuildList()
    {
        var list = new BuildList();
        foreach (string name in SceneNames.InBuildOrder)
            list.Add(WithHudAtEdges(name switch
            {
                SceneNames.Title => TitleScene.Create(),
                SceneNames.MainMenu => MainMenuScene.Create(),
                SceneNames.WaveMode => WaveModeScene.Create(),
                SceneNames.InfinityMode => SurvivalScene.Create(),
                SceneNames.Classic => ClassicScene.Create(),
                SceneNames.Range => RangeScene.Create(),
                _ => throw new InvalidOperationException($"The build list names a scene with no content: \"{name}\"."),
            }));
        return list;
    }

    // Pinned once the whole scene is built, so every control any builder put on the HUD holds to its edges.
    private static SceneDefinition WithHudAtEdges(SceneDefinition scene) => new(scene.Name, runtime =>
    {
        scene.Build(runtime);
        if (runtime.FindIncludingInactive(Game.ScreenList.HUD) is { } hud) Game.UiKit.PinToEdges(hud);
    }, scene.Prepare);

    /// <summary>
    /// Readies what play reaches late, so it does not stall a frame: the game's code compiled in
    /// the background (see <see cref="CodeWarmer"/>), every texture made in the background for the
    /// window to upload at its first frame (<see cref="TextureLibrary.MakeAhead"/>), every behaviour type worked out
    /// (<see cref="Behaviour.PrepareTypes"/>), one copy of every template made and
    /// thrown away in <paramref name="runtime"/> (<see cref="Runtime.PrepareTemplates"/>), and
    /// every pair of collider kinds touching in a throwaway world (<see cref="PhysicsWarmUp"/>). For
    /// the game and its long runs, after <see cref="Install"/>; tests need not.
    /// </summary>
    public static void WarmUp(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        CodeWarmer.Start(typeof(GameContent).Assembly, typeof(Game.GameStatus).Assembly);
        runtime.Textures.MakeAhead();
        Behaviour.PrepareTypes(typeof(Behaviour).Assembly, typeof(GameContent).Assembly, typeof(Game.GameStatus).Assembly);
        PhysicsWarmUp.Run();
        runtime.PrepareTemplates();
    }

    /// <summary>Registers the templates, sprites and sounds of the game in a new world, and puts its stored graphics settings into effect.</summary>
    public static void Install(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Sprites.Sprites.Register(runtime.Textures);
        Sounds.Sounds.Register(runtime.AudioClips);
        WaveModeScene.RegisterTemplates(runtime.Templates);
        SurvivalScene.RegisterTemplates(runtime.Templates);
        RangeScene.RegisterTemplates(runtime.Templates);
        Game.GraphicsSettings.Apply(runtime);
    }
}
