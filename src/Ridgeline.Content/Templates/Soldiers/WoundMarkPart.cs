using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Templates;

/// <summary>
/// The dark red patch on a soldier's chest that a wound shows (hidden until then), and the reel
/// that goes with it. Large enough to read through the scope at the first group's range.
/// </summary>
internal static class WoundMarkPart
{
    public static readonly Material Blood = new("Wound", Color.FromHex("#7A1410"));

    private static readonly Lazy<Mesh> Patch = new(() => Primitives.Box(new Vector3(0.3f, 0.24f, 0.05f), "Wound patch"));

    public static void AddTo(Runtime runtime, SceneObject soldier)
    {
        SceneObject spine = soldier.FindChild(SoldierBones.Spine)!;
        var mark = new SceneObject(runtime, WoundReaction.MarkName, spine);
        mark.Transform.LocalPosition = new Vector3(0.04f, 0.3f, 0.16f);
        mark.AddComponent(new MeshRenderer { Mesh = Patch.Value, Material = Blood, CastShadows = false });
        mark.SetActive(false);
        soldier.AddComponent<WoundReaction>();
    }
}
