using Ridgeline.Content.Sprites;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// The final touch on a scene's picture: its edges darkened gently towards a tone of its own
/// light. One stretched image on a canvas below every other, so it costs a single quad a frame
/// instead of another pass over the screen.
/// </summary>
internal static class SceneVignette
{
    /// <summary>The title's and the menu's warm afternoon haze.</summary>
    public static readonly Color Afternoon = new(0.16f, 0.1f, 0.05f, 0.5f);

    /// <summary>The wave's and the range's clear day: lighter, so the field's far corners stay plain to see.</summary>
    public static readonly Color Day = new(0.08f, 0.08f, 0.06f, 0.32f);

    /// <summary>The survival field's dust.</summary>
    public static readonly Color Dust = new(0.2f, 0.13f, 0.06f, 0.42f);

    /// <summary>The classic run's evening.</summary>
    public static readonly Color Evening = new(0.05f, 0.06f, 0.14f, 0.45f);

    public static void Build(Runtime runtime, Color tone)
    {
        var root = new SceneObject(runtime, "Vignette");
        root.AddComponent(new Canvas { SortOrder = -20 });
        SceneObject edge = UiKit.Fill(runtime, "Edge", root);
        edge.AddComponent(new Image { Sprite = SpritePaths.Vignette, Color = tone, RaycastTarget = false });
    }
}
