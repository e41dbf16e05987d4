using Ridgeline.Engine;

namespace Ridgeline.Content.Figures;

/// <summary>The colours a soldier is painted in: a two-tone camouflage, helmet, skin, boots and kit.</summary>
public sealed record SoldierColours(Color Uniform, Color Patch, Color Helmet, Color Skin, Color Boots, Color Kit)
{
    /// <summary>The player's side: olive woodland.</summary>
    public static readonly SoldierColours Woodland = new(
        Color.FromHex("#5B6B3A"), Color.FromHex("#3D4A28"), Color.FromHex("#4B5320"),
        Color.FromHex("#C89A78"), Color.FromHex("#2B2620"), Color.FromHex("#6E5E3E"));

    /// <summary>The enemy: desert sand with brown patches.</summary>
    public static readonly SoldierColours Desert = new(
        Color.FromHex("#B8A47A"), Color.FromHex("#8A7352"), Color.FromHex("#9C8A62"),
        Color.FromHex("#B88866"), Color.FromHex("#3A3024"), Color.FromHex("#5E5340"));
}
