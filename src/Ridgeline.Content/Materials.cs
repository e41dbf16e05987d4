using Ridgeline.Engine;

namespace Ridgeline.Content;

/// <summary>
/// The few materials the game's meshes share. Colour lives in the meshes' vertex colours, so
/// nearly everything draws with one material and the backend can batch it.
/// </summary>
public static class Materials
{
    /// <summary>White, lit: the mesh's vertex colours show as they are.</summary>
    public static readonly Material VertexLit = new("Vertex lit", Color.White);

    /// <summary>Like <see cref="VertexLit"/> with a brighter highlight, for water and glass.</summary>
    public static readonly Material Glossy = new("Glossy", Color.White) { Specular = 0.6f };
}
