using System.Numerics;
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
        var landscape = new SceneObject(runtime, "Landscape");
        TitleLandscape.Build(runtime, landscape);

        var sun = new SceneObject(runtime, "Sun");
        sun.Transform.Rotation = Rotations.Euler(38f, -35f, 0f);
        Light light = sun.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.Color = new Color(1f, 0.9f, 0.74f);
        light.Intensity = 1.15f;
        light.Shadows = true;

        var camera = new SceneObject(runtime, "Main Camera") { Tag = Camera.MainCameraTag };
        Camera view = camera.AddComponent<Camera>();
        view.FieldOfView = 50f;
        view.Far = 1000f;
        view.FogDensity = TitleLandscape.FogDensity;
        view.Background = new Color(0.62f, 0.74f, 0.86f);
        TitleCameraOrbit orbit = camera.AddComponent<TitleCameraOrbit>();
        orbit.Centre = new Vector3(0f, 4f, 0f);
        orbit.Radius = 80f;
        orbit.Height = 34f;
        orbit.DegreesPerSecond = 4f;
        orbit.Angle = 20f;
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
