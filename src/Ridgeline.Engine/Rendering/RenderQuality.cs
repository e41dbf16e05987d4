namespace Ridgeline.Engine;

/// <summary>
/// The player's graphics choices for one world, read by the backend every frame, so a change
/// shows on the next frame. The defaults are full quality.
/// </summary>
public sealed class RenderQuality
{
    /// <summary>The lowest <see cref="RenderScale"/>: half the window's resolution each way.</summary>
    public const float MinRenderScale = 0.5f;

    private float _renderScale = 1f;

    /// <summary>Whether the sun casts shadows.</summary>
    public bool Shadows { get; set; } = true;

    /// <summary>How far off the ground keeps its full detail.</summary>
    public TerrainDetail TerrainDetail { get; set; } = TerrainDetail.High;

    /// <summary>The 3D scene's resolution as a share of the window's, 0.5 to 1; the HUD is always drawn at full resolution.</summary>
    public float RenderScale
    {
        get => _renderScale;
        set => _renderScale = float.IsFinite(value) ? Math.Clamp(value, MinRenderScale, 1f) : 1f;
    }

    /// <summary>When set, the backend lowers the scene's resolution (down to half, up to <see cref="RenderScale"/>) to hold 60 frames a second.</summary>
    public bool DynamicScale { get; set; }

    /// <summary>How much nearer the ground's coarser levels take over than at full detail.</summary>
    public float DetailDistanceScale => TerrainDetail switch
    {
        TerrainDetail.Medium => 2f,
        TerrainDetail.Low => 4f,
        _ => 1f,
    };
}

/// <summary>The ground's level of detail at distance.</summary>
public enum TerrainDetail
{
    /// <summary>Coarser levels from their own distances on.</summary>
    High = 0,

    /// <summary>Coarser levels from half their distances.</summary>
    Medium = 1,

    /// <summary>Coarser levels from a quarter of their distances.</summary>
    Low = 2,
}
