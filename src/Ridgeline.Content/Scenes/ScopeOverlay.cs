using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// The "Scope" overlay every scoped rig shows: a round lens of the screen's height and black beyond
/// it on either side, so the lens stays round however wide the window is. Hidden until the scope is up.
/// </summary>
internal static class ScopeOverlay
{
    private const float Side = 720f;
    // Wide enough to cover the sides of any window the canvas scales to.
    private const float Bar = 4000f;

    public static SceneObject Build(Runtime runtime, SceneObject parent)
    {
        SceneObject scope = UiKit.Fill(runtime, "Scope", parent);
        UiKit.Node(runtime, "Lens", scope, Vector2.Zero, new Vector2(Side, Side))
            .AddComponent(new Image { Sprite = "Graphics/scope", Color = Color.White, PreserveAspect = true, RaycastTarget = false });
        foreach ((string name, float sign) in new[] { ("Left", -1f), ("Right", 1f) })
            UiKit.Node(runtime, name, scope, new Vector2(sign * (Side + Bar) / 2f, 0f), new Vector2(Bar, Bar))
                .AddComponent(new Image { Color = Color.FromHex("#050505"), RaycastTarget = false });
        scope.SetActive(false);
        return scope;
    }
}
