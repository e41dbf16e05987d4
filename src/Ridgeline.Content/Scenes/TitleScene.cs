using Ridgeline.Content.Sounds;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// Scene 0: the landscape under a warm low sun, a camera circling slowly above it, the title
/// over it, and a prompt that leads to the main menu on any key or click.
/// </summary>
internal static class TitleScene
{
    public const string TitleText = "RIDGELINE";
    public const string SubtitleText = "HOLD THE HIGH GROUND";
    public const string PromptText = "Click or press any key";

    public static SceneDefinition Create() => new(SceneNames.Title, Build);

    private static void Build(Runtime runtime)
    {
        SceneObject camera = TitleValley.Build(runtime);
        camera.AddComponent<AudioListener>();

        var music = new SceneObject(runtime, "Music");
        AudioSource source = music.AddComponent<AudioSource>();
        source.Clip = Sounds.Sounds.Get(SoundNames.MenuLoop);
        source.Loop = true;
        source.Volume = 0.5f;
        source.PlayOnAwake = true;

        TitleCanvas.Build(runtime);
    }
}
