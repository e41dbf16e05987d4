using Ridgeline.Engine;

namespace Ridgeline.Content.Scenes;

/// <summary>The battlefield's palette and shared materials: warm, dry grassland under a late sun.</summary>
internal static class WaveModeLook
{
    public static readonly Color Grass = Color.FromHex("#7D8A45");
    public static readonly Color DryGrass = Color.FromHex("#A69A5B");
    public static readonly Color RidgeGrass = Color.FromHex("#8C8152");
    public static readonly Color LushGrass = Color.FromHex("#647A38");
    public static readonly Color Dirt = Color.FromHex("#9A8660");
    public static readonly Color Rock = Color.FromHex("#7E776B");
    public static readonly Color Mud = Color.FromHex("#6B5E45");
    public static readonly Color Road = Color.FromHex("#B9A57E");
    /// <summary>
    /// The land around the battlefield and the survival plateau: it runs on some 1,300 m past the
    /// posts, where the fog above is full, and rises into mountains that close every view.
    /// </summary>
    public static readonly Hinterland.Shape Surroundings = new(Reach: 1100f, CellsPerCell: 16, Peak: 70f, Rock);

    /// <summary>Vertex-painted surfaces: the ground and every prop, whose colours are in their meshes.</summary>
    // A highlight of 0.02 never showed on the ground; without one its program is cheaper.
    public static readonly Material Ground = new("Ground", Color.White) { Specular = 0f, Faceted = true };
    public static readonly Material Painted = new("Painted", Color.White) { Specular = 0.08f };
    /// <summary>Vertex-painted earth lying on the ground (banks, trenches, scars, marks): no more highlight than the ground has.</summary>
    public static readonly Material Earth = new("Earth", Color.White) { Specular = 0f };
    public static readonly Material Water = new("Water", Color.FromHex("#4F7486")) { Specular = 0.6f };
    public static readonly Material GunMetal = new("Gun metal", Color.White) { Specular = 0.35f };
}
