/*
 * Holds fixed tables of colours and names and steps through them with four indices kept in the
 * current world's GameRecord. A getter reads its table at the stored index without a range check,
 * so an index set outside the table makes it throw. The stepping methods change the index first
 * and then wrap it, and so keep it in range. Shifts drive levels: running out of shifts moves on
 * to the next level.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Colour tables (themes, vehicles, levels) and level and shift names, each with a current index.</summary>
public static class ColorList
{
    public const int TOTAL_THEME_COLORS = 5;
    /// <summary>
    /// Must equal the length of vehicleColors, since both vehicle steps wrap by this number and not
    /// by the array.
    /// </summary>
    public const int TOTAL_VEHICLE_COLORS = 10;

    public static readonly Color[] themeColors =
    {
        CreateColor(255, 255, 255, 255), CreateColor(250, 187, 17, 255), CreateColor(50, 50, 200, 255),
        CreateColor(50, 250, 100, 255), CreateColor(200, 50, 50, 255), CreateColor(120, 30, 200, 255),
    };

    public static readonly Color[] vehicleColors =
    {
        CreateColor(250, 230, 50, 255), CreateColor(100, 230, 50, 255), CreateColor(230, 30, 30, 255),
        CreateColor(50, 170, 230, 255), CreateColor(50, 50, 230, 255), CreateColor(230, 50, 217, 255),
        CreateColor(230, 70, 50, 255), CreateColor(230, 230, 230, 255), CreateColor(170, 40, 230, 255),
        CreateColor(20, 20, 20, 255),
    };

    public static readonly string[] levelNames = { "Grass", "Snow", "Desert", "Mountain", "Lava" };

    /// <summary>
    /// Parallel to levelNames: LevelIndex picks from both and wraps by the length of levelNames, so
    /// a new level needs an entry in each, at the same position.
    /// </summary>
    public static readonly Color[] levelColors =
    {
        CreateColor(0, 43, 0, 255), CreateColor(255, 255, 255, 255), CreateColor(239, 136, 17, 255),
        CreateColor(20, 20, 20, 255), CreateColor(137, 67, 67, 255),
    };

    public static readonly string[] levelShifts = { "Day", "Night" };

    public static int ThemeIndex { get => GameRecord.Current.ThemeIndex; set => GameRecord.Current.ThemeIndex = value; }
    public static int ColorIndex { get => GameRecord.Current.ColorIndex; set => GameRecord.Current.ColorIndex = value; }
    public static int LevelIndex { get => GameRecord.Current.LevelIndex; set => GameRecord.Current.LevelIndex = value; }
    public static int ShiftIndex { get => GameRecord.Current.ShiftIndex; set => GameRecord.Current.ShiftIndex = value; }

    /// <summary>A colour from 0..255 channel values.</summary>
    public static Color CreateColor(float r, float g, float b, float a) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color GetThemeByIndex() => themeColors[ThemeIndex];

    // Stepping back from the first theme skips the last one: the count constant says five.
    public static void IncrementThemeIndex()
    {
        ThemeIndex++;
        // Index 5 is the last of the six themes, so 4 steps to 5, and 5 becomes 6 and wraps to 0.
        if (ThemeIndex > 5) ThemeIndex = 0;
    }

    public static void DecrementThemeIndex()
    {
        ThemeIndex--;
        if (ThemeIndex < 0) ThemeIndex = TOTAL_THEME_COLORS - 1;
    }

    public static Color GetVehicleColorByIndex() => vehicleColors[ColorIndex];

    public static void IncrementVehicleColorIndex()
    {
        ColorIndex++;
        if (ColorIndex >= TOTAL_VEHICLE_COLORS) ColorIndex = 0;
    }

    public static void DecrementVehicleColorIndex()
    {
        ColorIndex--;
        // From the first colour, 0 drops to -1 and becomes 9, the last entry.
        if (ColorIndex < 0) ColorIndex = TOTAL_VEHICLE_COLORS - 1;
    }

    public static void IncrementLevelIndex()
    {
        LevelIndex++;
        if (LevelIndex >= levelNames.Length) LevelIndex = 0;
    }

    public static string GetLevelName() => levelNames[LevelIndex];

    public static Color GetLevelColor() => levelColors[LevelIndex];

    public static string GetShiftName() => levelShifts[ShiftIndex];

    public static string GetLevelShift() => levelShifts[ShiftIndex];

    /// <summary>Day, then night; after the night the next level comes, by day, with its terrain.</summary>
    public static void IncrementShiftIndex()
    {
        ShiftIndex++;
        if (ShiftIndex < levelShifts.Length) return;
        // Reached when night (1) has stepped to 2. The level moves first, so the terrain update
        // runs with the new LevelIndex. Until the reset below, ShiftIndex is past the end of
        // levelShifts and GetShiftName would throw.
        IncrementLevelIndex();
        MaterialList.UpdateTerrainMaterial();
        ShiftIndex = 0;
    }
}
