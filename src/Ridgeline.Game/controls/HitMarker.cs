using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The mark at the crosshair that tells a hit: a small pale cross for a wound, a larger amber one
/// for a head shot, a red one for a body kill.
/// </summary>
public sealed class HitMarker : FadingMark
{
    public const string ObjectName = "HitMarker";

    private static readonly Color BodyColor = new(0.96f, 0.94f, 0.88f, 0.95f);
    private static readonly Color HeadColor = Palette.Amber;
    private static readonly Color KillColor = Palette.Signal;

    /// <summary>What the latest hit was.</summary>
    public HitKind Kind { get; private set; }

    public void Show(HitKind kind)
    {
        Kind = kind;
        float side = kind == HitKind.Body ? 40f : 56f;
        RectTransform.Of(SceneObject).SizeDelta = new Vector2(side, side);
        Flash(kind switch { HitKind.Head => HeadColor, HitKind.Kill => KillColor, _ => BodyColor });
    }
}
