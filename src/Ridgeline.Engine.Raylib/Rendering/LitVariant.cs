namespace Ridgeline.Engine.Raylib;

/// <summary>
/// Which parts of the lit program a draw needs. A software rasteriser runs both sides of every
/// branch, so each part a draw does not need is compiled out of its own program instead.
/// </summary>
[Flags]
internal enum LitVariant
{
    /// <summary>Lit and fogged from vertex colours and the material alone.</summary>
    Plain = 0,

    /// <summary>Looks up the sun's shadow map.</summary>
    Shadows = 1,

    /// <summary>Multiplies in the material's texture.</summary>
    Textured = 2,

    /// <summary>Colour and emission only: no light, no shadow, no fog.</summary>
    Unlit = 4,

    /// <summary>No specular highlight (a material whose <see cref="Material.Specular"/> is 0).</summary>
    Matte = 8,

    /// <summary>Each face is lit once, with the normal its last corner carries (<see cref="Material.Faceted"/>).</summary>
    Faceted = 16,
}

internal static class LitVariants
{
    /// <summary>Every variant a material can ask for: lit ones with any mix of the lit parts, and the two unlit ones.</summary>
    public static IEnumerable<LitVariant> All()
    {
        for (int parts = 0; parts < 32; parts++)
        {
            var v = (LitVariant)parts;
            if (!v.HasFlag(LitVariant.Unlit) || v == LitVariant.Unlit || v == (LitVariant.Unlit | LitVariant.Textured)) yield return v;
        }
    }

    /// <summary>The variant that draws <paramref name="material"/>, with the shadow lookup or without.</summary>
    public static LitVariant For(Material material, bool receivesShadows)
    {
        LitVariant textured = material.Texture != null ? LitVariant.Textured : 0;
        if (material.Unlit) return LitVariant.Unlit | textured;
        return textured | (receivesShadows ? LitVariant.Shadows : 0) | (material.Specular <= 0f ? LitVariant.Matte : 0) | (material.Faceted ? LitVariant.Faceted : 0);
    }
}
