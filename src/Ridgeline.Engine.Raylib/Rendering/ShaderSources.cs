namespace Ridgeline.Engine.Raylib;

/// <summary>The GLSL 330 programs of the scene renderer.</summary>
internal static class ShaderSources
{
    public const string LitVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 10) in mat4 instanceTransform;
        uniform mat4 viewProj;
        uniform vec3 cameraPosition;
        uniform float fogDensity;
        uniform vec4 baseColor;
        // The scene's colour grade by rows; its lift comes in with the emission.
        uniform vec3 gradeRed;
        uniform vec3 gradeGreen;
        uniform vec3 gradeBlue;
        out vec3 fragWorld;
        #ifdef FACETED
        // Each triangle ends on a corner of its own that carries its face's normal, and a flat
        // output takes the last corner's value: the face is lit once a corner, not once a pixel.
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientMiddle;
        uniform vec3 ambientHalfSpread;
        flat out vec3 fragNormal;
        flat out vec3 faceAmbient;
        flat out vec3 faceSun;
        #else
        out vec3 fragNormal;
        #endif
        out vec4 fragColor;
        out vec2 fragUv;
        out float fragFog;
        #ifdef SHADOWS
        uniform mat4 lightViewProj;
        uniform float normalOffset;
        out vec4 fragLight;
        #endif
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            // Exact for rotations and uniform scale, close enough for the boxes we stretch.
            fragNormal = normalize(mat3(instanceTransform) * vertexNormal);
            fragWorld = world.xyz;
            #ifdef FACETED
            faceAmbient = ambientMiddle + ambientHalfSpread * fragNormal.y;
            faceSun = sunColor * max(dot(fragNormal, -sunDirection), 0.0);
            #endif
            // The albedo is graded per corner, at no cost per pixel: light multiplies it channel by
            // channel, so for tint and contrast this is the graded picture, and near enough for a gentle saturation.
            vec4 albedo = vertexColor * baseColor;
            fragColor = vec4(dot(gradeRed, albedo.rgb), dot(gradeGreen, albedo.rgb), dot(gradeBlue, albedo.rgb), albedo.a);
            fragUv = vertexTexCoord;
            // Fog changes slowly over a triangle, so working it out per corner looks the same for far less work.
            float fogDepth = length(cameraPosition - world.xyz) * fogDensity;
            fragFog = clamp(1.0 - exp(-fogDepth * fogDepth), 0.0, 1.0);
            #ifdef SHADOWS
            // Pushing the lookup out along the normal keeps lit faces from shadowing themselves.
            fragLight = lightViewProj * vec4(world.xyz + fragNormal * normalOffset, 1.0);
            #endif
            gl_Position = viewProj * world;
        }
        """;

    /// <summary>
    /// The picture's edges darkened towards the scene's tone, worked into each pixel as it is drawn:
    /// a few operations on every pixel instead of a blended image over most of the screen.
    /// </summary>
    private const string Vignette = """
        uniform vec4 vignetteTone;
        uniform vec4 vignetteFrame;
        uniform float vignetteStart;
        float vignetteShade()
        {
            float t = clamp(length(gl_FragCoord.xy * vignetteFrame.xy - vignetteFrame.zw) - vignetteStart, 0.0, 1.0);
            return vignetteTone.a * (t * t * (3.0 - 2.0 * t));
        }
        vec3 vignetted(vec3 color)
        {
            // Over what the screen would hold: a sunlit petal brighter than white stays white under the shade.
            return mix(clamp(color, 0.0, 1.0), vignetteTone.rgb, vignetteShade());
        }
        """;

    /// <summary>Starts with the version line; <see cref="WithSwitches"/> adds the variant's switches after it.</summary>
    public const string LitFragment = $$"""
        #version 330
        in vec3 fragWorld;
        #ifdef FACETED
        flat in vec3 fragNormal;
        flat in vec3 faceAmbient;
        flat in vec3 faceSun;
        #else
        in vec3 fragNormal;
        #endif
        in vec4 fragColor;
        in vec2 fragUv;
        in float fragFog;
        uniform vec3 emission;
        uniform float specular;
        uniform sampler2D albedoMap;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        // The hemisphere's ambient as its middle and half its spread, so a normal's height scales it in one step.
        uniform vec3 ambientMiddle;
        uniform vec3 ambientHalfSpread;
        uniform vec3 fogColor;
        uniform vec3 cameraPosition;
        out vec4 finalColor;
        {{Vignette}}

        #ifdef SHADOWS
        in vec4 fragLight;
        uniform float shadowTexel;

        // Percentage-closer filtering over a 2x2 pattern of lookups half a texel apart. With a
        // comparing texture each lookup is itself a filtered test of four texels, so the edge is a
        // smooth ramp about two texels wide; without one, the lookups blend four plain tests.
        #ifdef HARDWARE_PCF
        uniform sampler2DShadow shadowMap;
        float shadowTest(vec2 uv, float depth) { return texture(shadowMap, vec3(uv, depth)); }
        #else
        uniform sampler2D shadowMap;
        float shadowTest(vec2 uv, float depth) { return step(depth, texture(shadowMap, uv).r); }
        #endif

        // The part of the map (in its texture coordinates) that holds a caster: beyond it every lookup finds the sun.
        uniform vec4 casterBounds;

        float sunVisibility()
        {
            vec3 p = fragLight.xyz / fragLight.w * 0.5 + 0.5;
            if (p.z >= 1.0 || p.x <= casterBounds.x || p.y <= casterBounds.y || p.x >= casterBounds.z || p.y >= casterBounds.w) return 1.0;
            float depth = p.z - 0.0015;
            float h = 0.5 * shadowTexel;
            return 0.25 * (shadowTest(p.xy + vec2(-h, -h), depth) + shadowTest(p.xy + vec2(h, -h), depth)
                + shadowTest(p.xy + vec2(-h, h), depth) + shadowTest(p.xy + vec2(h, h), depth));
        }
        #else
        // Drawn wholly outside the shadow map's box, where every lookup would find the sun.
        float sunVisibility() { return 1.0; }
        #endif

        void main()
        {
            vec4 albedo = fragColor;
            #ifdef TEXTURED
            albedo *= texture(albedoMap, fragUv);
            #endif
            #ifdef UNLIT
            finalColor = vec4(vignetted(albedo.rgb + emission), albedo.a);
            #else
            vec3 toSun = -sunDirection;
            #ifdef FACETED
            vec3 n = fragNormal;
            vec3 ambient = faceAmbient;
            vec3 sunLight = faceSun;
            #else
            vec3 n = normalize(fragNormal);
            vec3 ambient = ambientMiddle + ambientHalfSpread * n.y;
            vec3 sunLight = sunColor * max(dot(n, toSun), 0.0);
            #endif
            #if defined(SHADOWS)
            float visible = sunLight != vec3(0.0) ? sunVisibility() : 0.0;
            #elif !defined(MATTE)
            // A face turned from the sun gets no highlight.
            float visible = sunLight != vec3(0.0) ? 1.0 : 0.0;
            #else
            // Only the sun's term reads it, and that is already 0 on a face turned from the sun.
            const float visible = 1.0;
            #endif
            vec3 color = albedo.rgb * (ambient + sunLight * visible) + emission;
            #ifndef MATTE
            vec3 toEye = normalize(cameraPosition - fragWorld);
            vec3 halfway = normalize(toSun + toEye);
            // The 24th power as products (s^8 cubed): the same highlight without a log and an exp per pixel.
            float s = max(dot(n, halfway), 0.0);
            float s2 = s * s, s4 = s2 * s2, s8 = s4 * s4;
            color += sunColor * (s8 * s8 * s8 * specular * visible);
            #endif
            finalColor = vec4(vignetted(mix(color, fogColor, fragFog)), albedo.a);
            #endif
        }
        """;

    /// <summary>
    /// <paramref name="source"/> (<see cref="LitVertex"/> or <see cref="LitFragment"/>) with the
    /// parts of <paramref name="variant"/> switched on; the shadow lookup goes through a map that
    /// compares depths itself when <paramref name="hardwareCompare"/>.
    /// </summary>
    public static string WithSwitches(string source, LitVariant variant, bool hardwareCompare)
    {
        var switches = new System.Text.StringBuilder("#version 330\n");
        if (variant.HasFlag(LitVariant.Unlit)) switches.Append("#define UNLIT\n");
        else if (variant.HasFlag(LitVariant.Shadows)) switches.Append(hardwareCompare ? "#define SHADOWS\n#define HARDWARE_PCF\n" : "#define SHADOWS\n");
        if (variant.HasFlag(LitVariant.Textured)) switches.Append("#define TEXTURED\n");
        if (variant.HasFlag(LitVariant.Matte)) switches.Append("#define MATTE\n");
        if (variant.HasFlag(LitVariant.Faceted)) switches.Append("#define FACETED\n");
        return source.Replace("#version 330\n", switches.ToString(), StringComparison.Ordinal);
    }

    /// <summary>raylib's batched quads (particles, trails) with its own attribute and uniform names.</summary>
    public const string EffectVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string EffectFragment = $$"""
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float additive;
        out vec4 finalColor;
        {{Vignette}}
        void main()
        {
            vec4 color = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            // Blended, a colour is shaded as the scene under it is; added, light is dimmed by the shade it lands under.
            color.rgb = additive > 0.5 ? color.rgb * (1.0 - vignetteShade()) : vignetted(color.rgb);
            finalColor = color;
        }
        """;

    public const string DepthVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 10) in mat4 instanceTransform;
        uniform mat4 viewProj;
        void main()
        {
            gl_Position = viewProj * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;

    /// <summary>
    /// One triangle covering the viewport at the far plane, made from the vertex number alone. It
    /// is drawn after the opaque scene with the depth test on, so only uncovered pixels pay for it.
    /// The far plane's points are an affine function of the screen position, so the direction to
    /// them is worked out at the three corners and interpolated, not unprojected at every pixel.
    /// </summary>
    public const string SkyVertex = """
        #version 330
        uniform mat4 inverseViewProj;
        uniform vec3 cameraPosition;
        out vec3 skyDirection;
        void main()
        {
            vec2 corner = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2) * 2.0 - 1.0;
            vec4 far = inverseViewProj * vec4(corner, 1.0, 1.0);
            skyDirection = far.xyz / far.w - cameraPosition;
            gl_Position = vec4(corner, 1.0, 1.0);
        }
        """;

    public const string SkyFragment = $$"""
        #version 330
        in vec3 skyDirection;
        uniform vec3 zenithColor;
        uniform vec3 horizonColor;
        uniform vec3 groundColor;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        out vec4 finalColor;
        {{Vignette}}
        void main()
        {
            vec3 dir = normalize(skyDirection);
            float up = dir.y;
            vec3 color = up >= 0.0
                ? mix(horizonColor, zenithColor, pow(up, 0.6))
                : mix(horizonColor, groundColor, clamp(-up * 6.0, 0.0, 1.0));
            // The glow's 8th and 180th powers as products (t^180 = t^128 t^32 t^16 t^4): no log and exp per pixel.
            float t = max(dot(dir, -sunDirection), 0.0);
            float t2 = t * t, t4 = t2 * t2, t8 = t4 * t4, t16 = t8 * t8, t32 = t16 * t16, t64 = t32 * t32, t128 = t64 * t64;
            float t180 = t128 * t32 * t16 * t4;
            color += sunColor * (smoothstep(0.9994, 0.9997, t) * 2.0 + t180 * 0.35 + t8 * 0.08);
            finalColor = vec4(vignetted(color), 1.0);
        }
        """;
}
