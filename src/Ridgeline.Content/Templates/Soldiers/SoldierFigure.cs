using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Content.Templates;

/// <summary>
/// Builds the articulated soldier every mode uses: the "Bip01" bone hierarchy of
/// <see cref="SoldierBones"/>, each bone carrying its own part (<see cref="SoldierParts"/>) in the
/// kind's camouflage, with the kind's weapon in the right hand. About 1.8 m tall, standing on its
/// origin and facing +Z.
/// </summary>
internal static class SoldierFigure
{
    /// <summary>Makes the bones below <paramref name="soldier"/>; returns the head bone, named after the kind.</summary>
    public static SceneObject Build(Runtime runtime, SceneObject soldier, SoldierKind kind)
    {
        SoldierParts parts = SoldierParts.Of(kind);
        SceneObject root = Bone(runtime, "Bip01", soldier, new Vector3(0f, SoldierBones.HipHeight, 0f), null);
        SceneObject pelvis = Bone(runtime, "Bip01 Pelvis", root, Vector3.Zero, parts.Pelvis);
        SceneObject spine = Bone(runtime, "Bip01 Spine", pelvis, SoldierBones.SpineOffset, parts.Torso);
        SceneObject head = Bone(runtime, kind.HeadBone, spine, SoldierBones.NeckOffset, parts.Head);
        Limb(runtime, spine, "L UpperArm", "L Forearm", -1f, SoldierBones.ShoulderOffset, SoldierBones.UpperArmLength, parts.UpperArm, parts.Forearm);
        Limb(runtime, spine, "R UpperArm", "R Forearm", 1f, SoldierBones.ShoulderOffset, SoldierBones.UpperArmLength, parts.UpperArm, parts.ArmedForearm);
        Limb(runtime, pelvis, "L Thigh", "L Calf", -1f, SoldierBones.HipJointOffset, SoldierBones.ThighLength, parts.Thigh, parts.Calf);
        Limb(runtime, pelvis, "R Thigh", "R Calf", 1f, SoldierBones.HipJointOffset, SoldierBones.ThighLength, parts.Thigh, parts.Calf);
        return head;
    }

    private static void Limb(Runtime runtime, SceneObject parent, string upper, string lower, float side, Vector3 joint, float length, Mesh upperMesh, Mesh lowerMesh)
    {
        SceneObject top = Bone(runtime, "Bip01 " + upper, parent, joint with { X = side * joint.X }, upperMesh);
        Bone(runtime, "Bip01 " + lower, top, new Vector3(0f, -length, 0f), lowerMesh);
    }

    private static SceneObject Bone(Runtime runtime, string name, SceneObject parent, Vector3 localPosition, Mesh? mesh)
    {
        var bone = new SceneObject(runtime, name, parent);
        bone.Transform.LocalPosition = localPosition;
        if (mesh != null) bone.AddComponent(new MeshRenderer { Mesh = mesh, Material = Materials.VertexLit });
        return bone;
    }
}
