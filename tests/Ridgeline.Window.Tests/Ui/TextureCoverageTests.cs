using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Engine.Raylib;
using Ridgeline.Window.Tests.Support;

namespace Ridgeline.Window.Tests.Ui;

/// <summary>An image with an empty middle is drawn as the parts that hold colour, and looks exactly as drawn whole.</summary>
[Collection(WindowCollection.Name)]
public sealed class TextureCoverageTests
{
    // 64 x 32 texels, transparent except where marked: cells are 8 texels, so 8 x 4 cells.
    private static TextureData Texture(params (int X, int Y)[] coloured)
    {
        TextureData data = TextureData.Blank(64, 32);
        foreach ((int x, int y) in coloured) data.SetPixel(x, y, Color.White);
        return data;
    }

    public static TheoryData<string, (int X, int Y)[], int> Cases => new()
    {
        // A texel reaches the cells within a texel of it (what bilinear filtering reads), across the repeating edges too.
        { "in the middle of a cell", [(12, 12)], 1 },
        { "on a cell's edge", [(15, 12)], 2 },
        { "at a corner of four cells", [(16, 16)], 4 },
        { "at the texture's left edge", [(0, 12)], 2 },
        { "at the top-left corner", [(0, 0)], 4 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_coloured_texel_keeps_the_cells_its_filtering_reads(string where, (int X, int Y)[] coloured, int cells)
    {
        TextureCoverage coverage = TextureCoverage.Of(Texture(coloured))!;

        float area = coverage.Parts.Sum(p => p.Width * p.Height);
        Assert.True(area == cells * 64, $"A texel {where} should keep {cells} cells, kept {area / 64}.");
        foreach ((int x, int y) in coloured)
            Assert.Contains(coverage.Parts, p => x >= p.X && x < p.X + p.Width && y >= p.Y && y < p.Y + p.Height);
    }

    [Fact]
    public void A_frame_merges_into_few_parts_and_a_texture_without_an_empty_cell_has_no_coverage()
    {
        TextureData frame = TextureData.Blank(64, 32);
        for (int x = 0; x < 64; x++)
        for (int y = 0; y < 32; y++)
            if (x < 4 || x >= 60 || y < 4 || y >= 28) frame.SetPixel(x, y, Color.White);

        TextureCoverage coverage = TextureCoverage.Of(frame)!;

        // The top row, the two sides (one part each, grown down) and the bottom row.
        Assert.Equal(4, coverage.Parts.Length);
        Assert.Equal(64 * 32 - 48 * 16, coverage.Parts.Sum(p => p.Width * p.Height));
        TextureData full = TextureData.Blank(64, 32);
        for (int x = 0; x < 64; x += 7)
        for (int y = 0; y < 32; y += 7)
            full.SetPixel(x, y, Color.White);
        Assert.Null(TextureCoverage.Of(full));
    }

    [Fact]
    public void An_image_with_an_empty_middle_looks_the_same_drawn_in_parts_as_drawn_whole()
    {
        Runtime runtime = WindowRun.NewWorld(new CaptureLogSink());
        new SceneKit(runtime).Camera(Vector3.Zero, Vector3.Zero);
        // A soft ring: alpha rises smoothly from nothing inside a radius to full at the rim.
        runtime.Textures.Register("Test/ring", () =>
        {
            TextureData data = TextureData.Blank(100, 60);
            for (int y = 0; y < 60; y++)
            for (int x = 0; x < 100; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(50f, 30f));
                float a = Math.Clamp((d - 18f) / 30f, 0f, 1f);
                if (a > 0f) data.SetPixel(x, y, new Color(0.1f, 0.05f, 0.3f, a));
            }
            return data;
        });
        var canvas = new SceneObject(runtime, "Canvas");
        canvas.AddComponent<Canvas>();
        // A flat ground under both, where the sky would shade each half differently.
        SceneObject back = new(runtime, "Back", canvas);
        RectTransform whole = RectTransform.Of(back);
        whole.AnchorMin = Vector2.Zero;
        whole.AnchorMax = Vector2.One;
        whole.SizeDelta = Vector2.Zero;
        back.AddComponent(new Image { Color = new Color(0.2f, 0.7f, 0.4f) });
        // The canvas image on the left half (drawn in parts), the same texture through the GUI on the right (drawn whole).
        SceneObject left = new(runtime, "Left", canvas);
        RectTransform rect = RectTransform.Of(left);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(0f, 80f);
        rect.SizeDelta = new Vector2(633f, 557f);
        left.AddComponent(new Image { Sprite = "Test/ring", Color = Color.White });
        new SceneObject(runtime, "Whole").AddComponent<WholeGui>();

        (Screenshot shot, _, _) = WindowRun.Frames(runtime, 3);

        int differing = 0;
        for (int y = 83; y < 83 + 557; y++)
        for (int x = 0; x < 633; x++)
            if (shot.At(x, y) != shot.At(x + 640, y)) differing++;
        Assert.True(differing == 0, $"{differing} pixels differ between the image drawn in parts and drawn whole.");
        Assert.NotEqual(shot.At(5, 300), shot.At(316, 360));
    }

    private sealed class WholeGui : Behaviour
    {
        protected override void OnGui() => Gui.DrawTexture(new Rect(640f, 83f, 633f, 557f), "Test/ring");
    }
}
