using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// Each scene's time of day in one table: its sun, its sky and fog, the hemisphere light from sky
/// and ground, the gentle colour grade of its picture and the tone of its vignette.
/// </summary>
internal static class SceneLooks
{
    /// <param name="SunAngles">The sun's pitch and yaw (Euler degrees): it shines along its forward.</param>
    /// <param name="Horizon">Sky at the horizon, and the fog that fades into it.</param>
    /// <param name="FogDensity">Exponential-squared, per metre: how far the player sees clearly.</param>
    /// <param name="SkyLight">Ambient light on faces turned up.</param>
    /// <param name="GroundLight">Ambient light bounced off the ground, on faces turned down.</param>
    internal sealed record Look(Vector3 SunAngles, Color SunColor, float SunIntensity, Color Horizon, Color Zenith, float FogDensity,
        Color SkyLight, Color GroundLight, ColorGrade Grade, Color Vignette);

    /// <summary>
    /// The title's and the menu's valley on a warm afternoon: a light haze swallows the
    /// surroundings' far hills some 650 m out; the grass throws green light up under the trees.
    /// </summary>
    public static readonly Look Title = new(new(38f, -35f, 0f), new(1f, 0.9f, 0.74f), 1.15f,
        Horizon: new(0.66f, 0.75f, 0.84f), Zenith: new(0.32f, 0.5f, 0.74f), FogDensity: 0.0035f,
        SkyLight: new(0.45f, 0.47f, 0.53f), GroundLight: new(0.24f, 0.24f, 0.14f),
        new ColorGrade(new(1.03f, 1f, 0.95f), Contrast: 1.05f, Saturation: 1.06f), Vignette: new(0.16f, 0.1f, 0.05f, 0.5f));

    /// <summary>
    /// The battlefield's afternoon, the sun low over the player's shoulder so the soldiers' fronts
    /// are lit (from the east it left every figure a backlit silhouette the tone of its shadow).
    /// The air is thinner than the title's: patrols 250 m off keep about four fifths of their
    /// contrast, while the hills 500 m and more away still fade into the haze. A light vignette,
    /// so the field's far corners stay plain to see.
    /// </summary>
    public static readonly Look Wave = new(new(52f, 35f, 0f), Color.FromHex("#FFE4BC"), 1.15f,
        Horizon: Color.FromHex("#A9C3D6"), Zenith: new(0.3f, 0.48f, 0.74f), FogDensity: 0.0019f,
        SkyLight: new(0.43f, 0.47f, 0.55f), GroundLight: new(0.26f, 0.23f, 0.15f),
        new ColorGrade(new(1.02f, 1f, 0.97f), Contrast: 1.06f, Saturation: 1.04f), Vignette: new(0.08f, 0.08f, 0.06f, 0.32f));

    /// <summary>
    /// The survival field late in the afternoon, the sun low behind the post: the men running in
    /// from the east come lit and golden, their long shadows reaching toward the player. A dusty
    /// haze, warm light bounced off the dry ground, and a picture a little less saturated.
    /// </summary>
    public static readonly Look Survival = new(new(28f, 70f, 0f), Color.FromHex("#FFCF9C"), 1.15f,
        Horizon: Color.FromHex("#B9C4C6"), Zenith: new(0.32f, 0.49f, 0.72f), FogDensity: 0.002f,
        SkyLight: new(0.45f, 0.45f, 0.46f), GroundLight: new(0.29f, 0.24f, 0.16f),
        new ColorGrade(new(1.03f, 1f, 0.95f), Contrast: 1.07f, Saturation: 0.95f), Vignette: new(0.2f, 0.13f, 0.06f, 0.42f));

    /// <summary>
    /// The valley at evening: a low, warm sun from the west under a deepening sky, a peach haze,
    /// cool light from the sky in the shade, and a warm grade.
    /// </summary>
    public static readonly Look Classic = new(new(18f, 290f, 0f), Color.FromHex("#FFC890"), 1f,
        Horizon: Color.FromHex("#D3BCA6"), Zenith: new(0.22f, 0.33f, 0.56f), FogDensity: 0.002f,
        SkyLight: new(0.36f, 0.4f, 0.53f), GroundLight: new(0.23f, 0.18f, 0.14f),
        new ColorGrade(new(1.04f, 0.98f, 0.93f), Contrast: 1.08f, Saturation: 0.96f), Vignette: new(0.05f, 0.06f, 0.14f, 0.45f));

    /// <summary>
    /// The range at midday, the sun high behind the firing line so the targets' faces are lit;
    /// clear air: the far plates at 400 m keep most of their contrast through the scope.
    /// </summary>
    public static readonly Look Range = new(new(58f, 20f, 0f), Color.FromHex("#FFF4E0"), 1.1f,
        Horizon: Color.FromHex("#B4CCDC"), Zenith: new(0.27f, 0.47f, 0.76f), FogDensity: 0.0009f,
        SkyLight: new(0.44f, 0.48f, 0.55f), GroundLight: new(0.25f, 0.23f, 0.15f),
        new ColorGrade(Color.White, Contrast: 1.04f, Saturation: 1.06f), Vignette: new(0.08f, 0.08f, 0.06f, 0.32f));

    /// <summary>The scene's "Sun" and its light and air.</summary>
    public static void Build(Runtime runtime, Look look)
    {
        var sun = new SceneObject(runtime, "Sun");
        sun.Transform.Rotation = Rotations.Euler(look.SunAngles);
        sun.AddComponent(new Light { Kind = LightKind.Directional, Color = look.SunColor, Intensity = look.SunIntensity });
        sun.AddComponent(new SceneLook
        {
            Horizon = look.Horizon, Zenith = look.Zenith, FogDensity = look.FogDensity,
            SkyLight = look.SkyLight, GroundLight = look.GroundLight, Grade = look.Grade, Vignette = look.Vignette,
            // Every scene lit from this table stands in land whose far hills close every view.
            LandClosesHorizon = true,
        });
    }
}
