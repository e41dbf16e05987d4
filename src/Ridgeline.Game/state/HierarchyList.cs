using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Names of well-known scene objects, and their lookups.</summary>
public static class HierarchyList
{
    public const string PLAYER = Tags.Player;
    public const string CAMERA = "MainCamera";
    public const string FRONT_LIGHT = "FrontLight";
    public const string BRAKE_LIGHT = "BrakeLight";
    public const string FRONT_SPOT_LIGHT = "FrontSpotLight";
    public const string BRAKE_SPOT_LIGHT = "BrakeSpotLight";
    public const string LEVEL_TEXT = "LevelText";
    public const string SHIFT_TEXT = "ShiftText";
    public const string CURRENCY_VALUE = "CurrencyValue";
    public const string TERRAIN = "Terrain";
    public const string CRYSTAL = "Crystal";
    public const string ROLLING_STONE = "RollingStone";
    public const string ROAD_STONE = "RoadStone";
    public const string TREE = "Tree";

    /// <summary>The object tagged "Player".</summary>
    public static SceneObject? GetPlayer() => Runtime.Current.FindWithTag(PLAYER);

    /// <summary>The object tagged "MainCamera".</summary>
    public static SceneObject? GetCamera() => Runtime.Current.FindWithTag(CAMERA);

    /// <summary>The object named "Directional Light".</summary>
    public static SceneObject? GetLight() => Runtime.Current.Find("Directional Light");

    /// <summary>The object template "Prefab/" + <paramref name="name"/>.</summary>
    public static Template Obtain(string name) => Runtime.Current.Templates.Load("Prefab/" + name);
}
