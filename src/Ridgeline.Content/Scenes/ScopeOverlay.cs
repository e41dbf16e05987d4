using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// The "Scope" overlay every scoped rig shows: a round lens of the reference's height and black
/// beyond it on every side, so the lens stays round and whole whatever the window's shape, and the
/// step marks over the right-hand post of the reticle: the power ("4x") above it, a pip per step
/// below it. Hidden until the scope is up; the rig gives the marks their scope.
/// </summary>
internal static class ScopeOverlay
{
    private const float Side = 720f;
    // Wide enough to cover the sides of any window the canvas scales to.
    private const float Bar = 4000f;

    /// <summary>Where the marks sit: over the thick part of the right-hand post, clear of the fine centre.</summary>
    public const float MarkX = 215f;

    public const int MaxSteps = 3;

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
        StepMarks(runtime, scope);
        scope.SetActive(false);
        return scope;
    }

    private static void StepMarks(Runtime runtime, SceneObject scope)
    {
        var reticle = scope.AddComponent(new ScopeReticle());
        reticle.power = UiKit.Label(runtime, "Power", scope, new Vector2(MarkX, 26f), new Vector2(90f, 36f), "", 26, UiKit.Amber, bold: true);
        for (int i = 0; i < MaxSteps; i++)
        {
            float x = MarkX + (i - (MaxSteps - 1) / 2f) * 22f;
            Image pip = UiKit.Node(runtime, "Step" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), scope, new Vector2(x, -22f), new Vector2(14f, 14f))
                .AddComponent(new Image { Color = UiKit.Amber, CornerRadius = 7f, RaycastTarget = false });
            reticle.pips.Add(pip);
        }
    }
}
