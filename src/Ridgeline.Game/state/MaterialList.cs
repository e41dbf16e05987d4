using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Resource paths of the vehicle and terrain materials, and the terrain of the current level.</summary>
public static class MaterialList
{
    public const string MATERIAL_PATH = "Model/Vehicle/Assets/Materials/Vehicle1/";
    public const string INSTANCE = " (Instance)";
    public const string BODY = "Body";
    public const string BRAKE_LIGHT_OFF = "BrakeLightOff";
    public const string BRAKE_LIGHT_ON = "BrakeLightOn";
    public const string FRONT_LIGHT_OFF = "FrontLightOff";
    public const string FRONT_LIGHT_ON = "FrontLightOn";
    public const string TERRAIN_MATERIAL_PATH = "Model/Terrain/Assets/Materials/";

    private static readonly string[] TerrainTiles = { "mountain_tile", "grass_tile", "grass_tile 1" };

    public static string GetMaterialByIndex() => MATERIAL_PATH;

    /// <summary>The resource path of the vehicle material <paramref name="name"/>.</summary>
    public static string GetMaterial(string name) => MATERIAL_PATH + (name ?? throw new ArgumentNullException(nameof(name)));

    /// <summary>The current level's terrain: named by its path, coloured by the level's colour (our materials are made, not loaded).</summary>
    public static Material GetTerrainMaterialByIndex() =>
        new(TERRAIN_MATERIAL_PATH + ColorList.GetLevelName(), ColorList.GetLevelColor());

    /// <summary>
    /// Gives the terrain tiles of the shown "Terrain" object the current level's material. Our
    /// templates are code, so the live terrain is changed rather than the template; a scene
    /// without terrain is left alone.
    /// </summary>
    public static void UpdateTerrainMaterial()
    {
        SceneObject? terrain = Runtime.Current.Find(HierarchyList.TERRAIN);
        if (terrain == null) return;
        Material material = GetTerrainMaterialByIndex();
        foreach (string tile in TerrainTiles)
        {
            MeshRenderer? renderer = terrain.FindChild(tile)?.GetComponent<MeshRenderer>();
            if (renderer != null) renderer.Material = material;
        }
    }
}
