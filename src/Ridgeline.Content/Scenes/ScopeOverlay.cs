using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// The "Scope" overlay every scoped rig shows: a round lens of the reference's height and black
/// beyond it on every side, so the lens stays round and whole whatever the window's shape. Hidden
/// until the scope is up.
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
        var across = new Vector2((Side + Bar) / 2f, 0f);
        var down = new Vector2(0f, (Side + Bar) / 2f);
        foreach ((string name, Vector2 at) in new[] { ("Left", -across), ("Right", across), ("Top", down), ("Bottom", -down) })
            UiKit.Node(runtime, name, scope, at, new Vector2(Bar, Bar))
                .AddComponent(new Image { Color = Color.FromHex("#050505"), RaycastTarget = false });
        scope.SetActive(false);
        return scope;
    }
}
