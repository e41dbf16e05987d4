using Ridgeline.Content.Sprites;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// The final touch on a scene's picture: its edges darkened gently towards a tone of its own
/// light (<see cref="SceneLooks.Look.Vignette"/>). One stretched image on a canvas below every other, so it costs a single quad a frame
/// instead of another pass over the screen.
/// </summary>
internal static class SceneVignette
{
    public static void Build(Runtime runtime, Color tone)
    {
        var root = new SceneObject(runtime, "Vignette");
        root.AddComponent(new Canvas { SortOrder = -20 });
        SceneObject edge = UiKit.Fill(runtime, "Edge", root);
        edge.AddComponent(new Image { Sprite = SpritePaths.Vignette, Color = tone, RaycastTarget = false });
    }
}
