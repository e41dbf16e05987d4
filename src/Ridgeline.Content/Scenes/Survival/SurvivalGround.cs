using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// The survival field: a level plateau at the height the survival soldiers run at, open to the
/// east where they come from, closed by low hills at its edges. The player's post stands at the
/// plateau's west end, at the origin.
/// </summary>
internal static class SurvivalGround
{
    public const float West = -200f, South = -400f, Size = 800f, Cell = 5f;

    /// <summary>The plateau's level: the soldiers' run is level only here.</summary>
    public const float Plateau = Soldier.AimHeight;

    /// <summary>The flat part: where soldiers, tanks, drums and packs stand.</summary>
    public const float FlatWest = -60f, FlatEast = 330f, FlatHalfWidth = 210f;

    public static float Height(float x, float z)
    {
        float outside = MathF.Max(MathF.Max(FlatWest - x, x - FlatEast), MathF.Abs(z) - FlatHalfWidth);
        if (outside <= 0f) return Plateau;
        float t = Maths.Clamp01(outside / 110f);
        float roll = 2.5f * MathF.Sin(x / 31f) * MathF.Cos(z / 27f);
        return Plateau + 28f * t * t * (3f - 2f * t) + roll * MathF.Min(1f, outside / 40f);
    }

    /// <summary>A point on the ground at (x, z), raised by <paramref name="lift"/>.</summary>
    public static Vector3 On(float x, float z, float lift = 0f) => new(x, Height(x, z) + lift, z);

    /// <summary>Makes the ground's tiles ahead (see <see cref="GroundTiles.Prepare"/>).</summary>
    public static void Prepare()
    {
        GroundTiles.Prepare(West, South, Size, Cell, Height, Paint);
        Hinterland.Prepare(Surroundings, WaveModeLook.Surroundings);
    }

    private static readonly Hinterland.Ground Surroundings = new(West, South, Size, Cell, Height, Paint);

    public static SceneObject Build(Runtime runtime)
    {
        SceneObject ground = GroundTiles.Build(runtime, West, South, Size, Cell, Height, Paint, WaveModeLook.Ground);
        Hinterland.Build(runtime, Surroundings, WaveModeLook.Surroundings, WaveModeLook.Ground);
        return ground;
    }

    private static Color Paint(float x, float z, float h)
    {
        Color grass = Color.Lerp(WaveModeLook.DryGrass, WaveModeLook.Grass, GroundNoise.At(x, z, 50f) * 1.3f - 0.1f);
        grass = Color.Lerp(grass, WaveModeLook.LushGrass, GroundNoise.At(x - 200f, z, 15f) * 0.5f - 0.1f);
        grass = Color.Lerp(grass, WaveModeLook.Dirt, GroundNoise.Patches(x, z, 9f, 0.12f) * 0.6f);
        // Worn tracks where the tanks come in and the soldiers run, frayed at their edges.
        float track = MathF.Min(MathF.Abs(z - x * 0.5f), MathF.Min(MathF.Abs(z), MathF.Abs(z + x * 0.5f))) + (GroundNoise.At(x, z, 6f) - 0.5f) * 3f;
        if (h <= Plateau + 0.01f && x > 20f && track < 3.5f) grass = Color.Lerp(WaveModeLook.Dirt * 0.9f, grass, Maths.Clamp01(track / 3.5f));
        grass = SurvivalScars.Mark(x, z, grass);
        Color ground = Color.Lerp(grass, WaveModeLook.Rock, Maths.Clamp01((h - Plateau - 8f) / 20f));
        return ground * (0.94f + 0.12f * GroundNoise.Speckle(x, z));
    }
}
