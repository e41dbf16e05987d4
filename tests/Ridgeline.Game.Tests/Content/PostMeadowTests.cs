using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Content;

/// <summary>
/// The flowers and stones before each firing post fill the strip of ground under the view and
/// hide no one: from every firing position the lines from the eye to every soldier's head and
/// chest, wherever he stands at the start of his patrol, pass through none of their triangles.
/// </summary>
public sealed class PostMeadowTests
{
    private static readonly string[] Groups = { "wavePoint1", "wavePoint2", "wavePoint3", "wavePoint5", "wavePoint6" };

    [Fact]
    public void Each_post_has_a_meadow_in_front_that_hides_no_soldier()
    {
        var field = new WaveField(1);
        Runtime rt = field.Runtime;
        Vector3 eyeAboveFeet = rt.FindWithTag(Camera.MainCameraTag)!.Transform.Position - rt.FindWithTag(Tags.Player)!.Transform.Position;
        List<MeshRenderer> meadows = rt.Roots.SelectMany(r => r.GetComponentsInChildren<MeshRenderer>()).Where(m => m.SceneObject.Name == "Meadow").ToList();
        Assert.Equal(3, meadows.Count);
        var triangles = meadows.SelectMany(WorldTriangles).ToList();
        List<SceneObject> soldiers = Groups.SelectMany(g => rt.FindIncludingInactive(g)!.Transform.Children.Select(c => c.SceneObject))
            .Where(o => o.GetComponentInChildren<SphereCollider>(includeInactive: true) != null).ToList();
        Assert.NotEmpty(soldiers);

        foreach (string name in new[] { "FiringPosition1", "FiringPosition2", "FiringPosition3" })
        {
            Transform position = rt.Find(name)!.Transform;
            Vector3 eye = position.Position + eyeAboveFeet;
            // The meadow lies ahead of its post, in the ground the view looks down on.
            Assert.Contains(meadows, m => Vector3.Dot(m.SceneObject.Transform.Position - position.Position, position.Forward) > -0.01f
                && Vector3.Distance(m.SceneObject.Transform.Position, position.Position) < 0.5f && m.Mesh!.TriangleCount > 200);
            foreach (SceneObject soldier in soldiers)
            foreach (Vector3 target in new[] { WaveField.Head(soldier), WaveField.Chest(soldier) })
            {
                int crossed = triangles.FindIndex(t => Crosses(eye, target, t.A, t.B, t.C));
                Assert.True(crossed < 0, $"{name}: a flower or stone at {(crossed < 0 ? default : triangles[crossed].A)} stands between the eye and {soldier.Name} at {target}.");
            }
        }
    }

    private static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> WorldTriangles(MeshRenderer renderer)
    {
        Mesh mesh = renderer.Mesh!;
        Transform t = renderer.SceneObject.Transform;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
            yield return (t.TransformPoint(mesh.Positions[mesh.Indices[i]]), t.TransformPoint(mesh.Positions[mesh.Indices[i + 1]]), t.TransformPoint(mesh.Positions[mesh.Indices[i + 2]]));
    }

    // Moller-Trumbore, limited to the segment from the eye to the target.
    private static bool Crosses(Vector3 from, Vector3 to, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 direction = to - from, e1 = b - a, e2 = c - a, p = Vector3.Cross(direction, e2);
        float det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-9f) return false;
        Vector3 s = from - a;
        float u = Vector3.Dot(s, p) / det;
        if (u < 0f || u > 1f) return false;
        Vector3 q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(direction, q) / det;
        if (v < 0f || u + v > 1f) return false;
        float along = Vector3.Dot(e2, q) / det;
        return along > 0f && along < 1f;
    }
}
