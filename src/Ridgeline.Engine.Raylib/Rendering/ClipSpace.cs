using System.Numerics;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// The bridge from the engine's left-handed world (Y up, +Z forward, +X right) into OpenGL's
/// right-handed clip space. The mirror of Z lives here and nowhere else: every view matrix the
/// backend builds goes through <see cref="ViewProjection"/>. Because a mirror flips the apparent
/// winding, <see cref="GpuMesh"/> reverses each triangle on upload so the engine's clockwise
/// front faces reach OpenGL counter-clockwise. Matrices are System.Numerics (row vectors);
/// transpose them before handing them to raylib as uniforms.
/// </summary>
public static class ClipSpace
{
    /// <summary>Negates Z: the engine's eye space (looking along +Z) becomes OpenGL's (looking along -Z).</summary>
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>An OpenGL perspective projection (depth -1 to 1) for an eye looking along -Z.</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        if (!(near > 0f) || !(far > near)) throw new ArgumentOutOfRangeException(nameof(far), "Clip planes need 0 < near < far.");
        float f = 1f / MathF.Tan(fieldOfViewDegrees * Maths.Deg2Rad / 2f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }

    /// <summary>An OpenGL orthographic projection of a box centred on the eye's axis, looking along -Z.</summary>
    public static Matrix4x4 Orthographic(float halfWidth, float halfHeight, float near, float far) => new(
        1f / halfWidth, 0f, 0f, 0f,
        0f, 1f / halfHeight, 0f, 0f,
        0f, 0f, -2f / (far - near), 0f,
        0f, 0f, -(far + near) / (far - near), 1f);

    /// <summary>World to clip space: the engine's world-to-eye matrix, the Z mirror, then an OpenGL projection.</summary>
    public static Matrix4x4 ViewProjection(Matrix4x4 worldToEye, Matrix4x4 projection) => worldToEye * Mirror * projection;

    /// <summary>The world-to-eye matrix of an eye at <paramref name="position"/> turned by <paramref name="rotation"/>.</summary>
    public static Matrix4x4 WorldToEye(Vector3 position, Quaternion rotation)
    {
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), out Matrix4x4 inverse);
        return inverse;
    }

    /// <summary>A world point in normalised device coordinates (-1 to 1, +X right, +Y up); W is the clip-space w.</summary>
    public static Vector4 Project(Matrix4x4 viewProjection, Vector3 world)
    {
        Vector4 clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        return new Vector4(clip.X / clip.W, clip.Y / clip.W, clip.Z / clip.W, clip.W);
    }
}
