using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Content.Templates;

/// <summary>
/// Builds the articulated soldier: a bone per joint with its own flat-shaded part, painted in the
/// kind's camouflage, with a dark helmet and a weapon in the right hand so the silhouette reads at
/// range. Meshes are built once per kind and shared by every soldier of that kind.
/// </summary>
internal static class SoldierFigure
{
    private static readonly Color Skin = Color.FromHex("#C89A74");
    private static readonly Color Boot = Color.FromHex("#231F1A");
    private static readonly Color Metal = Color.FromHex("#262728");
    private static readonly Color Webbing = Color.FromHex("#2E2A1E");

    private static readonly Material Cloth = new("Soldier", Color.White) { Specular = 0.05f };
    private static readonly Dictionary<SoldierKind, Parts> Cache = new();

    /// <summary>Makes the bones below <paramref name="soldier"/>; returns the head bone.</summary>
    public static SceneObject Build(Runtime runtime, SceneObject soldier, SoldierKind kind)
    {
        Parts parts = PartsOf(kind);
        SceneObject root = Bone(runtime, "Bip01", soldier, new Vector3(0f, SoldierBones.HipHeight, 0f), null);
        SceneObject pelvis = Bone(runtime, "Bip01 Pelvis", root, Vector3.Zero, parts.Pelvis);
        SceneObject spine = Bone(runtime, "Bip01 Spine", pelvis, SoldierBones.SpineOffset, parts.Torso);
        SceneObject head = Bone(runtime, kind.HeadBone, spine, SoldierBones.NeckOffset, parts.Head);
        Limb(runtime, spine, "L UpperArm", "L Forearm", -SoldierBones.ShoulderOffset.X, SoldierBones.ShoulderOffset, SoldierBones.UpperArmLength, parts.UpperArm, parts.LeftForearm);
        Limb(runtime, spine, "R UpperArm", "R Forearm", SoldierBones.ShoulderOffset.X, SoldierBones.ShoulderOffset, SoldierBones.UpperArmLength, parts.UpperArm, parts.RightForearm);
        Limb(runtime, pelvis, "L Thigh", "L Calf", -SoldierBones.HipJointOffset.X, SoldierBones.HipJointOffset, SoldierBones.ThighLength, parts.Thigh, parts.Calf);
        Limb(runtime, pelvis, "R Thigh", "R Calf", SoldierBones.HipJointOffset.X, SoldierBones.HipJointOffset, SoldierBones.ThighLength, parts.Thigh, parts.Calf);
        return head;
    }

    private static void Limb(Runtime runtime, SceneObject parent, string upper, string lower, float x, Vector3 joint, float length, Mesh upperMesh, Mesh lowerMesh)
    {
        SceneObject top = Bone(runtime, "Bip01 " + upper, parent, joint with { X = x }, upperMesh);
        Bone(runtime, "Bip01 " + lower, top, new Vector3(0f, -length, 0f), lowerMesh);
    }

    private static SceneObject Bone(Runtime runtime, string name, SceneObject parent, Vector3 localPosition, Mesh? mesh)
    {
        var bone = new SceneObject(runtime, name, parent);
        bone.Transform.LocalPosition = localPosition;
        if (mesh != null) bone.AddComponent(new MeshRenderer { Mesh = mesh, Material = Cloth });
        return bone;
    }

    private static Parts PartsOf(SoldierKind kind)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(kind, out Parts? parts)) Cache[kind] = parts = new Parts(kind);
            return parts;
        }
    }

    private static Mesh Make(string name, params (Vector3 Size, Vector3 Centre, Color Color)[] boxes)
    {
        var builder = new MeshBuilder();
        foreach ((Vector3 size, Vector3 centre, Color color) in boxes) builder.Append(Primitives.Box(size), centre, color);
        return builder.Build(name, flat: true);
    }

    private sealed class Parts
    {
        public readonly Mesh Pelvis, Torso, Head, UpperArm, LeftForearm, RightForearm, Thigh, Calf;

        public Parts(SoldierKind k)
        {
            string n = k.ObjectName;
            Pelvis = Make(n + " pelvis", (new(0.36f, 0.2f, 0.24f), new(0f, -0.03f, 0f), k.Trousers), (new(0.38f, 0.05f, 0.26f), new(0f, 0.06f, 0f), Webbing));
            Torso = Make(n + " torso",
                (new(0.42f, 0.46f, 0.26f), new(0f, 0.23f, 0f), k.Jacket),
                (new(0.44f, 0.22f, 0.28f), new(0f, 0.3f, 0f), k.Jacket * 0.8f),
                (new(0.3f, 0.34f, 0.14f), new(0f, 0.26f, -0.19f), Webbing),
                (new(0.12f, 0.08f, 0.12f), new(0f, 0.48f, 0f), Skin));
            var head = new MeshBuilder();
            head.Append(Primitives.Box(new Vector3(0.2f, 0.22f, 0.22f)), new Vector3(0f, 0.12f, 0.01f), Skin);
            head.Append(Primitives.Sphere(0.16f, 8, 4), Matrix4x4.CreateScale(1f, 0.7f, 1.05f) * Matrix4x4.CreateTranslation(0f, 0.2f, 0f), k.Helmet);
            head.Append(Primitives.Box(new Vector3(0.34f, 0.03f, 0.36f)), new Vector3(0f, 0.18f, 0f), k.Helmet * 0.85f);
            Head = head.Build(n + " head", flat: true);
            UpperArm = Make(n + " upper arm", (new(0.13f, 0.32f, 0.13f), new(0f, -0.14f, 0f), k.Jacket));
            LeftForearm = Make(n + " forearm", (new(0.11f, 0.28f, 0.11f), new(0f, -0.14f, 0f), k.Jacket), (new(0.09f, 0.09f, 0.09f), new(0f, -0.31f, 0f), Skin));
            RightForearm = WithWeapon(n, k, LeftForearm);
            Thigh = Make(n + " thigh", (new(0.16f, 0.46f, 0.18f), new(0f, -0.21f, 0f), k.Trousers));
            Calf = Make(n + " calf", (new(0.14f, 0.4f, 0.15f), new(0f, -0.2f, 0f), k.Trousers), (new(0.15f, 0.1f, 0.28f), new(0f, -0.39f, 0.05f), Boot));
        }

        // The weapon lies along the forearm's -Y through the hand, so it points wherever the forearm does.
        private static Mesh WithWeapon(string name, SoldierKind k, Mesh forearm)
        {
            var b = new MeshBuilder().Append(forearm, Vector3.Zero);
            switch (k.Weapon)
            {
                case SoldierWeapon.MachineGun:
                    b.Append(Primitives.Box(new Vector3(0.09f, 0.95f, 0.14f)), new Vector3(0f, -0.45f, 0.05f), Metal);
                    b.Append(Primitives.Box(new Vector3(0.1f, 0.14f, 0.16f)), new Vector3(0f, -0.3f, 0.16f), Metal);
                    break;
                case SoldierWeapon.SniperRifle:
                    b.Append(Primitives.Box(new Vector3(0.05f, 1.15f, 0.08f)), new Vector3(0f, -0.5f, 0.04f), Metal);
                    b.Append(Primitives.Box(new Vector3(0.06f, 0.28f, 0.06f)), new Vector3(0f, -0.4f, -0.06f), Metal);
                    break;
                default:
                    b.Append(Primitives.Box(new Vector3(0.06f, 0.85f, 0.09f)), new Vector3(0f, -0.4f, 0.04f), Metal);
                    b.Append(Primitives.Box(new Vector3(0.05f, 0.08f, 0.16f)), new Vector3(0f, -0.32f, 0.12f), Metal);
                    break;
            }
            return b.Build(name + " forearm and weapon", flat: true);
        }
    }
}
