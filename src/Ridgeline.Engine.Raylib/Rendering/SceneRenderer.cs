using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// Draws a world's 3D scene through the enabled camera of highest depth: the sky, the sun's
/// shadow map, then every visible <see cref="MeshRenderer"/> with our lit program, one instanced
/// draw per mesh and material (and side of the casters' reach: what no shadow can fall on is drawn
/// by a variant without the shadow lookup). Needs an open window; owns its GPU resources until disposed.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly Runtime _runtime;
    private readonly SceneGather _gather = new();
    private readonly DrawList _mainList = new();
    private readonly DrawList _shadowList = new();
    private readonly InstanceBuffer _mainInstances = new();
    private readonly InstanceBuffer _shadowInstances = new();
    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures;
    // By LitVariant: the lit programs for each mix of shadows, texture, highlight and facets, and two unlit ones.
    private readonly LitShader?[] _programs = new LitShader?[32];
    private LitShader? _inUse;
    private readonly SkyPass _sky = new();
    private readonly ShadowMap _shadowMap;
    private readonly EffectsPass _effects;
    private FrameLighting _lighting;
    private ScissorBox _open;
    private Rect _viewport;
    private Vector3 _eyeForward;
    private RenderStats _stats;
    private bool _preloadDue = true;
    // The ranges of the piece being drawn, kept between frames.
    private int[] _rangeFirsts = new int[64], _rangeCounts = new int[64];
    private nint[] _rangeOffsets = new nint[64];

    public SceneRenderer(Runtime runtime, Atmosphere? atmosphere = null)
    {
        _runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        Atmosphere = atmosphere ?? new Atmosphere();
        _textures = new TextureCache(runtime);
        _shadowMap = new ShadowMap(Math.Clamp(Atmosphere.ShadowMapSize, 256, 8192));
        foreach (LitVariant variant in LitVariants.All())
            _programs[(int)variant] = new LitShader(variant, _shadowMap.HardwareCompare);
        _effects = new EffectsPass(runtime, _textures);
        // The scene there already when the window opens is readied at the first frame, as each scene loaded later is.
        _runtime.Scenes.SceneLoaded += OnSceneLoaded;
        if (_programs.Any(p => p is { IsValid: false })) runtime.Log.Error("The scene shader did not compile; the scene will not be lit.");
        if (!_shadowMap.IsValid) runtime.Log.Warning("The shadow map could not be made; drawing without shadows.");
    }

    public Atmosphere Atmosphere { get; }

    /// <summary>What the last <see cref="Draw"/> issued.</summary>
    public RenderStats Stats => _stats;

    /// <summary>Edge in texels of the sun's shadow map.</summary>
    public int ShadowMapSize => _shadowMap.Size;

    /// <summary>The view-projection of the last frame's camera (System.Numerics layout, world to clip).</summary>
    public Matrix4x4 LastViewProjection => _lighting.ViewProjection;

    /// <summary>When set, each pass is timed and its pixels counted into it (slower: every pass waits for the GPU).</summary>
    public PassProfile? Profile { get; set; }

    /// <summary>GPU textures by resource path, shared with the 2D layers.</summary>
    internal TextureCache Textures => _textures;

    /// <summary>
    /// Draws the scene into the current framebuffer, <paramref name="width"/> x <paramref name="height"/>
    /// pixels from its lower-left corner: the window's, or the off-screen one <paramref name="framebuffer"/>
    /// names (which the shadow pass leaves and this returns to).
    /// </summary>
    public void Draw(int width, int height, uint framebuffer = 0)
    {
        if (_preloadDue) Preload();
        _stats = default;
        _gather.Collect(_runtime);
        Profile?.Allocations.Note("SceneGather.Collect");
        Camera? camera = SceneGather.TopCamera(_runtime);
        if (camera == null)
        {
            RL.ClearBackground(new Raylib_cs.Color(12, 12, 14, 255));
            return;
        }
        Rect pixels = new(camera.Viewport.X * width, camera.Viewport.Y * height, camera.Viewport.Width * width, camera.Viewport.Height * height);
        Light? sun = _runtime.Rendering.Sun;
        PrepareLighting(camera, sun, pixels);
        _viewport = pixels;
        _eyeForward = camera.Transform.Forward;
        _lighting.SetVignette(_runtime.Rendering.Look?.Vignette ?? Color.Clear, width, height);
        RL.ClearBackground(Colors.ToRaylib(new Color(_lighting.FogColor.X, _lighting.FogColor.Y, _lighting.FogColor.Z)));

        // Everything in the scene stays uploaded at every level, seen or not, so turning or scoping uploads nothing.
        foreach (RenderItem item in _gather.Items)
        {
            _meshes.Get(item.Renderer.Mesh!);
            if (item.Renderer.FartherLevels is { } levels)
                foreach (DetailLevel level in levels) _meshes.Get(level.Mesh);
        }
        Profile?.Allocations.Note("MeshCache uploads");
        ShadowReach? reach = null;
        if (_lighting.ShadowsOn)
        {
            var mapBox = Frustum.FromViewProjection(_shadowMap.ViewProjection);
            _shadowList.Build(_gather.Items, mapBox, shadowCastersOnly: true);
            Profile?.Allocations.Note("DrawList.Build (shadow)");
            Profile?.Begin(RenderPass.Shadow);
            _stats.ShadowDrawCalls = _shadowMap.Render(_shadowList, _shadowInstances, _meshes, out _stats.ShadowVertices, out _stats.ShadowTriangles);
            _stats.DrawCalls += _stats.ShadowDrawCalls;
            if (framebuffer != 0) Rlgl.EnableFramebuffer(framebuffer);
            Profile?.End();
            _stats.ShadowInstances = _shadowList.InstanceCount;
            var casters = ShadowReach.Empty(_shadowMap.ViewProjection, _shadowMap.HalfSize, _lighting.SunDirection);
            casters.AddCasters(_gather.Items, mapBox);
            // The filter reads up to two texels around each lookup.
            _lighting.CasterBounds = casters.TextureBounds(2f / _shadowMap.Size);
            reach = casters;
            Profile?.Allocations.Note("shadow pass");
        }

        var detail = new DetailView(camera.Transform.Position, camera.FieldOfView, _runtime.Rendering.Quality.DetailDistanceScale);
        _mainList.Build(_gather.Items, Frustum.FromViewProjection(_lighting.ViewProjection), shadowCastersOnly: false, reach, detail);
        Profile?.Allocations.Note("DrawList.Build (camera)");
        Rlgl.Viewport((int)pixels.X, (int)pixels.Y, (int)pixels.Width, (int)pixels.Height);
        if (!ScissorToUncovered(width, height)) return;
        DrawMain();
        Profile?.Allocations.Note("SceneRenderer.DrawMain");
        Profile?.Begin(RenderPass.Effects);
        _stats.DrawCalls += _effects.Draw(_lighting, camera.Transform.Right, camera.Transform.Up);
        Profile?.End();
        Profile?.Allocations.Note("EffectsPass.Draw");
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, width, height);
        _stats.Instances = _mainList.InstanceCount;
        _meshes.EndFrame();
    }

    private void OnSceneLoaded(int index) => _preloadDue = true;

    /// <summary>
    /// Readies, in the scene's first frame (behind the loading screen), everything the scene may
    /// draw later: the meshes of every object, shown or not, and of every template's copies, kept
    /// uploaded; their draw groups, with room for every renderer that may join one; and every
    /// texture the game has. The first shot, weapon drawn or blast then uploads and allocates nothing.
    /// </summary>
    public void Preload()
    {
        _preloadDue = false;
        var drawable = new List<(Mesh Mesh, Material Material)>();
        _runtime.CollectDrawable(drawable);
        var counts = new Dictionary<(Mesh, Material), int>();
        foreach ((Mesh mesh, Material material) pair in drawable) counts[pair] = counts.GetValueOrDefault(pair) + 1;
        _meshes.ReleaseKept();
        _mainList.Unreserve();
        _shadowList.Unreserve();
        _mainList.MakeRoom(counts.Count * 2);
        _shadowList.MakeRoom(counts.Count);
        foreach (((Mesh mesh, Material material), int instances) in counts)
        {
            _meshes.Keep(mesh);
            _mainList.Reserve(mesh, material, instances, bothSides: true);
            if (!material.Unlit && material.Color.A >= 0.999f) _shadowList.Reserve(mesh, material, instances, bothSides: false);
        }
        foreach (string path in _runtime.Textures.Paths) _textures.Get(path);
        _gather.MakeRoom(drawable.Count);
    }

    // Pixels the canvases will cover with opaque panels are left undrawn (the scope's black). The
    // canvases are laid out over the window; the scene may be drawn smaller (the render scale), so
    // the rectangle is scaled to it and grown by a pixel for the filter that stretches it back.
    // False when nothing of the scene would show.
    private bool ScissorToUncovered(int width, int height)
    {
        _open = new ScissorBox(0, 0, width, height, Enabled: false);
        int screenWidth = _runtime.Input.ScreenWidth, screenHeight = _runtime.Input.ScreenHeight;
        if (screenWidth <= 0 || screenHeight <= 0) return true;
        Rect open = UiCover.Uncovered(_runtime.Ui.CollectDrawItems(), screenWidth, screenHeight);
        if (open.Width <= 0f || open.Height <= 0f)
        {
            Rlgl.Viewport(0, 0, width, height);
            _meshes.EndFrame();
            return false;
        }
        float sx = width / (float)screenWidth, sy = height / (float)screenHeight;
        int x0 = Math.Max((int)MathF.Floor(open.X * sx) - 1, 0), y0 = Math.Max((int)MathF.Floor(open.Y * sy) - 1, 0);
        int x1 = Math.Min((int)MathF.Ceiling(open.XMax * sx) + 1, width), y1 = Math.Min((int)MathF.Ceiling(open.YMax * sy) + 1, height);
        if (x0 == 0 && y0 == 0 && x1 == width && y1 == height) return true;
        _open = new ScissorBox(x0, y0, x1, y1, Enabled: true);
        RestoreScissor();
        return true;
    }

    private void RestoreScissor()
    {
        if (!_open.Enabled)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(_open.X0, _open.Y0, _open.X1 - _open.X0, _open.Y1 - _open.Y0);
    }

    // The rows of the open part the sky can show in, when the scene's land closes the horizon; false to draw it all.
    private bool SkyRows(out int bottom, out int top)
    {
        bottom = _open.Y0;
        top = _open.Y1;
        if (_runtime.Rendering.Look is not { LandClosesHorizon: true } || !SkyBand.Rows(_lighting.ViewProjection, _eyeForward, _viewport, out int from, out int to)) return false;
        bottom = Math.Max(bottom, from);
        top = Math.Min(top, to);
        return true;
    }

    /// <summary>The rectangle the scene is drawn in (window pixels from the bottom left), and whether the scissor test keeps to it.</summary>
    private readonly record struct ScissorBox(int X0, int Y0, int X1, int Y1, bool Enabled);

    private void PrepareLighting(Camera camera, Light? sun, Rect pixels)
    {
        Transform eye = camera.Transform;
        float aspect = pixels.Height > 0f ? pixels.Width / pixels.Height : 1f;
        float near = MathF.Max(camera.Near, 0.01f);
        float far = MathF.Max(camera.Far, near + 0.1f);
        // raylib's own 3D helpers clip at 1,000 units unless told otherwise.
        Rlgl.SetClipPlanes(near, far);
        SceneLook? look = _runtime.Rendering.Look;
        Color horizon = Atmosphere.Horizon ?? look?.Horizon ?? camera.Background;
        Vector3 sunDirection = sun != null ? Vector3.Normalize(sun.Transform.Forward) : Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f));
        _lighting = new FrameLighting
        {
            ViewProjection = ClipSpace.ViewProjection(ClipSpace.WorldToEye(eye.Position, eye.Rotation), ClipSpace.Perspective(camera.FieldOfView, aspect, near, far)),
            CameraPosition = eye.Position,
            SunDirection = sunDirection,
            SunColor = sun != null ? Colors.Rgb(sun.Color) * sun.Intensity : Vector3.Zero,
            SkyAmbient = Colors.Rgb(look?.SkyLight ?? Atmosphere.SkyAmbient),
            GroundAmbient = Colors.Rgb(look?.GroundLight ?? Atmosphere.GroundAmbient),
            FogDensity = camera.FogDensity ?? look?.FogDensity ?? Atmosphere.FogDensity,
            ShadowsOn = sun != null && sun.Shadows && _shadowMap.IsValid && _runtime.Rendering.Quality.Shadows,
        };
        // What is seen as it stands (the sky, the fog a far hill fades into) is graded here once;
        // what is lit is graded through its albedo (see the lit program).
        _lighting.SetGrade(look?.Grade ?? ColorGrade.None);
        _lighting.FogColor = _lighting.Graded(Colors.Rgb(horizon));
        _lighting.Zenith = _lighting.Graded(Colors.Rgb(look?.Zenith ?? Atmosphere.Zenith));
        _lighting.BelowHorizon = _lighting.Graded(Colors.Rgb(Atmosphere.BelowHorizon));
        if (!_lighting.ShadowsOn) return;
        _shadowMap.Aim(eye.Position, eye.Forward, sunDirection, Atmosphere.ShadowDistance);
        _lighting.LightViewProjection = _shadowMap.ViewProjection;
        _lighting.ShadowTexel = 1f / _shadowMap.Size;
        _lighting.NormalOffset = _shadowMap.TexelWorldSize * 1.5f;
    }

    private void DrawMain()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        _inUse = null;
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(_shadowMap.IsValid ? _shadowMap.DepthTexture : Rlgl.GetTextureIdDefault());
        Rlgl.ActiveTextureSlot(0);
        _mainInstances.Upload(_mainList.Matrices, _mainList.InstanceCount);
        bool skyDrawn = false;
        bool blending = true;
        Profile?.Begin(RenderPass.Opaque);
        foreach (DrawList.Batch batch in _mainList.Active)
        {
            if (batch.Transparent && !skyDrawn)
            {
                Profile?.End();
                DrawSky();
                skyDrawn = blending = true;
                Profile?.Begin(RenderPass.Transparent);
                // Transparent groups come last; they test depth but do not hide what lies behind them.
                Rlgl.DisableDepthMask();
            }
            GpuMesh gpu = _meshes.Get(batch.Mesh);
            Use(_programs[(int)batch.Variant]!);
            // A texture that failed to load leaves raylib's white one in its place: the textured program then draws plain.
            uint texture = batch.Material.Texture != null ? _textures.Get(batch.Material.Texture) : 0;
            if (texture == 0) texture = Rlgl.GetTextureIdDefault();
            Rlgl.EnableTexture(texture);
            // Blending a pixel of alpha 1 gives the pixel itself, so what is wholly opaque skips reading what lies under it.
            bool blend = batch.Transparent || !gpu.OpaqueVertices || !_textures.IsOpaque(texture);
            if (blend != blending)
            {
                if (blend) Rlgl.EnableColorBlend();
                else Rlgl.DisableColorBlend();
                blending = blend;
            }
            _inUse!.SetMaterial(batch.Material, _lighting);
            if (batch.Count > 0)
            {
                gpu.DrawInstanced(_mainInstances, batch.First, batch.Count);
                _stats.DrawCalls++;
                _stats.Vertices += (long)gpu.VertexCount * batch.Count;
                _stats.Triangles += (long)gpu.TriangleCount * batch.Count;
            }
            DrawPieces(batch, gpu);
        }
        Profile?.End();
        if (!blending) Rlgl.EnableColorBlend();
        if (!skyDrawn) DrawSky();
        Rlgl.EnableDepthMask();
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.DisableDepthTest();
    }

    // The ranges of each instance drawn in part that lie on this group's side of the casters' reach, in one call each.
    private void DrawPieces(DrawList.Batch batch, GpuMesh gpu)
    {
        for (int p = 0; p < batch.Pieces.Count; p++)
        {
            DrawList.Piece piece = batch.Pieces[p];
            if (piece.RangeCount > _rangeFirsts.Length)
            {
                _rangeFirsts = new int[piece.RangeCount * 2];
                _rangeCounts = new int[piece.RangeCount * 2];
                _rangeOffsets = new nint[piece.RangeCount * 2];
            }
            int n = 0, triangles = 0;
            for (int r = piece.FirstRange; r < piece.FirstRange + piece.RangeCount; r++)
            {
                DrawList.TriangleRange range = _mainList.Ranges[r];
                if (range.Shadowed != batch.ReceivesShadows) continue;
                _rangeFirsts[n] = range.FirstTriangle * 3;
                _rangeCounts[n++] = range.TriangleCount * 3;
                triangles += range.TriangleCount;
            }
            _stats.DrawCalls += gpu.DrawRanges(_mainInstances, batch.First + batch.Count + p, _rangeFirsts, _rangeCounts, _rangeOffsets, n);
            // Corners are shared across the ranges; count them in proportion.
            _stats.Vertices += (long)gpu.VertexCount * triangles / Math.Max(gpu.TriangleCount, 1);
            _stats.Triangles += triangles;
        }
    }

    // Uniforms belong to a program, so a program taken up again gets the frame's values again.
    private void Use(LitShader shader)
    {
        if (_inUse == shader) return;
        shader.Use();
        shader.SetFrame(_lighting);
        _inUse = shader;
    }

    private void DrawSky()
    {
        Profile?.Begin(RenderPass.Sky);
        bool banded = SkyRows(out int bottom, out int top);
        if (banded && top <= bottom)
        {
            // No row is left for the sky; what follows counts on blending being back on, as the sky leaves it.
            Rlgl.EnableColorBlend();
            Profile?.End();
            return;
        }
        if (banded)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(_open.X0, bottom, _open.X1 - _open.X0, top - bottom);
        }
        _sky.Draw(_lighting);
        if (banded) RestoreScissor();
        Profile?.End();
        _stats.DrawCalls++;
        _inUse = null;
    }

    public void Dispose()
    {
        _runtime.Scenes.SceneLoaded -= OnSceneLoaded;
        _meshes.Dispose();
        _effects.Dispose();
        _textures.Dispose();
        _mainInstances.Dispose();
        _shadowInstances.Dispose();
        _shadowMap.Dispose();
        _sky.Dispose();
        foreach (LitShader? program in _programs) program?.Dispose();
    }
}
