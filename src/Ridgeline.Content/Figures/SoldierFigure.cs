using System.Numerics;
using Ridgeline.Engine;
using B = Ridgeline.Content.Figures.SoldierBones;

namespace Ridgeline.Content.Figures;

/// <summary>
/// Builds a soldier: a root object with an <see cref="AnimationPlayer"/> holding the figure's
/// clips, over the "Bip01" bone hierarchy, each bone carrying its own part. About 1.8 m tall,
/// standing on its origin and facing +Z; the rifle is a child of the right forearm.
/// </summary>
public static class SoldierFigure
{
    public static SceneObject Build(Runtime runtime, SoldierColours? colours = null, string name = "Soldier", SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        IReadOnlyDictionary<string, Mesh> parts = SoldierMeshes.For(colours ?? SoldierColours.Woodland);
        using (runtime.BeginConstruction())
        {
            var root = new SceneObject(runtime, name, parent);
            var bones = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
            foreach ((string bone, string? boneParent, Vector3 rest) in B.All)
            {
                var obj = new SceneObject(runtime, bone, boneParent == null ? root : bones[boneParent]);
                obj.Transform.LocalPosition = rest;
                if (parts.TryGetValue(bone, out Mesh? mesh)) AddRenderer(obj, mesh);
                bones[bone] = obj;
            }
            var rifle = new SceneObject(runtime, B.Rifle, bones[B.RightForearm]);
            rifle.Transform.LocalPosition = new Vector3(0f, -0.3f, 0.02f);
            // The forearm points forward in every held pose (pitched -90 in all), so this turns the barrel to +Z.
            rifle.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
            AddRenderer(rifle, parts[B.Rifle]);

            AnimationPlayer player = root.AddComponent<AnimationPlayer>();
            foreach (AnimationClip clip in SoldierClips.All) player.Add(clip);
            player.DefaultClip = SoldierClips.Idle;
            return root;
        }
    }

    private static void AddRenderer(SceneObject obj, Mesh mesh)
    {
        MeshRenderer renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = Materials.VertexLit;
    }
}
