/*
 * Compiles one variant of the scene program, looks up its uniform locations once, and then copies
 * frame and material values into them. A caller makes the program current with Use, loads the
 * frame's values with SetFrame, and calls SetMaterial for the material about to be drawn. Both
 * setters take the same FrameLighting, because the colour grade is split between them. The static
 * setters at the end hold no state and also serve other passes, such as EffectsPass.
 */
using System.Numerics;
using Raylib_cs;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// One <see cref="LitVariant"/> of our scene program and its uniform locations; set calls assume
/// the program is in use (a uniform the variant lacks is ignored).
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly Shader _shader;
    private readonly int _viewProj, _lightViewProj, _normalOffset, _baseColor, _emission, _specular;
    private readonly int _albedoMap, _shadowMap, _shadowTexel, _sunDirection, _sunColor;
    private readonly int _ambientMiddle, _ambientHalfSpread, _fogColor, _fogDensity, _cameraPosition, _casterBounds;
    private readonly int _gradeRed, _gradeGreen, _gradeBlue;
    private readonly VignetteUniforms _vignette;

    public LitShader(LitVariant variant, bool hardwareShadowCompare)
    {
        // Both stages get the same variant and shadow-compare switch, so the outputs of one match
        // the inputs of the other.
        _shader = Raylib_cs.Raylib.LoadShaderFromMemory(ShaderSources.WithSwitches(ShaderSources.LitVertex, variant, hardwareShadowCompare),
            ShaderSources.WithSwitches(ShaderSources.LitFragment, variant, hardwareShadowCompare));
        int L(string name) => Raylib_cs.Raylib.GetShaderLocation(_shader, name);
        _viewProj = L("viewProj"); _lightViewProj = L("lightViewProj"); _normalOffset = L("normalOffset");
        _baseColor = L("baseColor"); _emission = L("emission"); _specular = L("specular");
        _albedoMap = L("albedoMap"); _shadowMap = L("shadowMap");
        _shadowTexel = L("shadowTexel"); _sunDirection = L("sunDirection"); _sunColor = L("sunColor");
        _ambientMiddle = L("ambientMiddle"); _ambientHalfSpread = L("ambientHalfSpread"); _fogColor = L("fogColor");
        _fogDensity = L("fogDensity"); _cameraPosition = L("cameraPosition"); _casterBounds = L("casterBounds");
        _gradeRed = L("gradeRed"); _gradeGreen = L("gradeGreen"); _gradeBlue = L("gradeBlue");
        _vignette = new VignetteUniforms(_shader);
    }

    /// <summary>
    /// When a program fails to build, raylib can hand back its default shader with a nonzero id;
    /// that shader has no viewProj, so the location of -1 gives the failure away.
    /// </summary>
    public bool IsValid => _shader.Id != 0 && _viewProj >= 0;

    public void Use()
    {
        Rlgl.EnableShader(_shader.Id);
        // A sampler uniform holds a texture unit, not a texture id: albedo is read from unit 0 and
        // the shadow map from unit 1.
        SetInt(_albedoMap, 0);
        SetInt(_shadowMap, 1);
    }

    /// <summary>
    /// Uniform values belong to the program object, so each variant in use needs its own call when
    /// the frame's lighting changes.
    /// </summary>
    public void SetFrame(in FrameLighting f)
    {
        SetMatrix(_viewProj, f.ViewProjection);
        SetMatrix(_lightViewProj, f.LightViewProjection);
        SetFloat(_normalOffset, f.NormalOffset);
        SetFloat(_shadowTexel, f.ShadowTexel);
        SetVector(_sunDirection, f.SunDirection);
        SetVector(_sunColor, f.SunColor);
        // Middle plus half spread gives the sky colour and middle minus it the ground: sky 0.6 and
        // ground 0.2 become 0.4 and 0.2.
        SetVector(_ambientMiddle, (f.SkyAmbient + f.GroundAmbient) * 0.5f);
        SetVector(_ambientHalfSpread, (f.SkyAmbient - f.GroundAmbient) * 0.5f);
        SetVector(_fogColor, f.FogColor);
        SetFloat(_fogDensity, f.FogDensity);
        SetVector(_cameraPosition, f.CameraPosition);
        SetVector(_gradeRed, f.GradeRed);
        SetVector(_gradeGreen, f.GradeGreen);
        SetVector(_gradeBlue, f.GradeBlue);
        SetVector(_casterBounds, f.CasterBounds);
        _vignette.Set(f);
    }

    /// <summary>
    /// The material's uniforms. The grade's lift rides on the emission: the program grades the
    /// albedo per corner, and the lift is the same for every pixel, so no pixel pays for the grade.
    /// </summary>
    public void SetMaterial(Material m, in FrameLighting f)
    {
        Vector4 color = new(m.Color.R, m.Color.G, m.Color.B, m.Color.A);
        Rlgl.SetUniform(_baseColor, &color, (int)ShaderUniformDataType.Vec4, 1);
        // With no emission this is still the lift, so the upload matters for materials that do not
        // glow too.
        SetVector(_emission, f.GradeScale(new Vector3(m.Emission.R, m.Emission.G, m.Emission.B)) + f.GradeLift);
        SetFloat(_specular, m.Specular);
    }

    public void Dispose() => Raylib_cs.Raylib.UnloadShader(_shader);

    /// <summary>System.Numerics matrices reach GLSL transposed; see <see cref="ClipSpace"/>.</summary>
    internal static void SetMatrix(int location, Matrix4x4 m) => Rlgl.SetUniformMatrix(location, Matrix4x4.Transpose(m));

    internal static void SetVector(int location, Vector3 v) => Rlgl.SetUniform(location, &v, (int)ShaderUniformDataType.Vec3, 1);

    internal static void SetVector(int location, Vector4 v) => Rlgl.SetUniform(location, &v, (int)ShaderUniformDataType.Vec4, 1);

    internal static void SetFloat(int location, float v) => Rlgl.SetUniform(location, &v, (int)ShaderUniformDataType.Float, 1);

    /// <summary>
    /// Samplers must be set through the integer call; GL rejects a float for them.
    /// </summary>
    internal static void SetInt(int location, int v) => Rlgl.SetUniform(location, &v, (int)ShaderUniformDataType.Int, 1);
}
