using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>
/// What the floor draws each frame: a ground of indexed grid tiles filling the screen (one draw
/// per tile, the triangles shared among them), the same kind of tiles into a square depth target
/// for the shadow pass, and a few textured quads for the overlay (scaled with the screen like the
/// game's canvas), all with raylib's default shader.
/// </summary>
internal sealed unsafe class FloorScene
{
    private const float TileSize = 40f;
    private readonly FloorOptions _options;
    private readonly Mesh _tile;
    private readonly Mesh _shadowTile;
    private readonly Material _material;
    private readonly RenderTexture2D _shadowTarget;
    private readonly Texture2D[] _overlay;
    private readonly int _columns;
    private Camera3D _camera;

    public FloorScene(FloorOptions options)
    {
        _options = options;
        _tile = Grid(CellsFor(options.Triangles / options.Draws));
        _shadowTile = Grid(CellsFor(options.ShadowDraws > 0 ? options.ShadowTriangles / options.ShadowDraws : 0));
        _material = RL.LoadMaterialDefault();
        _shadowTarget = RL.LoadRenderTexture(options.ShadowSize, options.ShadowSize);
        _overlay = new Texture2D[Math.Max(options.OverlayDraws, 0)];
        for (int i = 0; i < _overlay.Length; i++)
        {
            Image image = RL.GenImageChecked(256, 256, 16, 16, new Color((60 + 40 * i) % 256, 70, 40, 200), new Color(20, 20, 20, 120));
            _overlay[i] = RL.LoadTextureFromImage(image);
            RL.UnloadImage(image);
        }
        _columns = (int)MathF.Ceiling(MathF.Sqrt(options.Draws));
        // Looking down over the tiles so the ground covers every pixel, as the valley covers most of the game's view.
        float half = _columns * TileSize * 0.5f;
        _camera = new Camera3D(new Vector3(half, 30f, -10f), new Vector3(half, 0f, 40f), Vector3.UnitY, 55f, CameraProjection.Perspective);
    }

    public void Draw()
    {
        if (_options.ShadowDraws > 0)
        {
            RL.BeginTextureMode(_shadowTarget);
            RL.ClearBackground(Color.White);
            var sun = new Camera3D(new Vector3(20f, 100f, 20f), new Vector3(20f, 0f, 21f), Vector3.UnitY, 70f, CameraProjection.Orthographic);
            RL.BeginMode3D(sun);
            for (int i = 0; i < _options.ShadowDraws; i++)
                RL.DrawMesh(_shadowTile, _material, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(i % 4 * 2f, 0f, i / 4 * 2f)));
            RL.EndMode3D();
            RL.EndTextureMode();
        }
        RL.BeginDrawing();
        RL.ClearBackground(new Color(170, 190, 210, 255));
        RL.BeginMode3D(_camera);
        for (int i = 0; i < _options.Draws; i++)
            RL.DrawMesh(_tile, _material, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(i % _columns * TileSize, 0f, i / _columns * TileSize)));
        RL.EndMode3D();
        // Sized against a 720-line screen, as the game's canvas is, so the overlay covers the same share at any resolution.
        float scale = _options.Height / 720f;
        for (int i = 0; i < _overlay.Length; i++)
            RL.DrawTextureEx(_overlay[i], new Vector2((40 + i * 300) * scale, 40 * scale), 0f, scale, Color.White);
        RL.EndDrawing();
    }

    public void Unload()
    {
        RL.UnloadMesh(_tile);
        RL.UnloadMesh(_shadowTile);
        RL.UnloadRenderTexture(_shadowTarget);
        foreach (Texture2D t in _overlay) RL.UnloadTexture(t);
    }

    // Cells a side for about this many triangles (two a cell); at least one.
    private static int CellsFor(int triangles) => Math.Max(1, (int)MathF.Round(MathF.Sqrt(triangles / 2f)));

    // A square grid of cells x cells, TileSize across, coloured like painted ground, with shared corners.
    private static Mesh Grid(int cells)
    {
        int side = cells + 1;
        var mesh = new Mesh(side * side, cells * cells * 2);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        Span<Vector3> positions = mesh.VerticesAs<Vector3>();
        Span<Vector3> normals = mesh.NormalsAs<Vector3>();
        Span<Vector2> uvs = mesh.TexCoordsAs<Vector2>();
        Span<Color> colors = mesh.ColorsAs<Color>();
        Span<ushort> indices = mesh.IndicesAs<ushort>();
        for (int x = 0; x < side; x++)
        for (int z = 0; z < side; z++)
        {
            int v = x * side + z;
            float u = x / (float)cells, w = z / (float)cells;
            positions[v] = new Vector3(u * TileSize, 0f, w * TileSize);
            normals[v] = Vector3.UnitY;
            uvs[v] = new Vector2(u, w);
            colors[v] = new Color((byte)(90 + 30 * u), (byte)(110 + 20 * w), (byte)60, (byte)255);
        }
        int t = 0;
        for (int x = 0; x < cells; x++)
        for (int z = 0; z < cells; z++)
        {
            int a = x * side + z, b = a + 1, c = a + side, d = c + 1;
            indices[t++] = (ushort)a; indices[t++] = (ushort)b; indices[t++] = (ushort)c;
            indices[t++] = (ushort)b; indices[t++] = (ushort)d; indices[t++] = (ushort)c;
        }
        RL.UploadMesh(ref mesh, false);
        return mesh;
    }
}
