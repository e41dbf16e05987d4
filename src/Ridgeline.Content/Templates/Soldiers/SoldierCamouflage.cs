using Ridgeline.Engine;

namespace Ridgeline.Content.Templates;

/// <summary>
/// The colours a soldier kind is painted in: jacket and trousers of different tones so the
/// silhouette splits at the belt even through the haze at 200 m, darker patches over both, the
/// helmet, and the webbing, pouches and pack.
/// </summary>
public sealed record SoldierCamouflage(Color Jacket, Color Trousers, Color Patch, Color Helmet, Color Kit);
