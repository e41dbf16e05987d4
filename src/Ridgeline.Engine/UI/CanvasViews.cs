namespace Ridgeline.Engine;

/// <summary>
/// Walks every view the enabled canvases can show, one at a time, as a screen-by-screen game shows
/// them: the canvases as they are; each full-screen panel of a canvas shown alone among its
/// full-screen siblings; and over the canvas as it is and over each such panel, each of its hidden
/// pieces (a notice, a banner, a button shown later) in turn. What was shown is restored after.
/// <para>For tests and tools that look at layouts: it switches objects on and off without running a frame.</para>
/// </summary>
public static class CanvasViews
{
    /// <summary>The name of the first view: the canvases as they are.</summary>
    public const string Start = "as it starts";

    /// <summary>Calls <paramref name="visit"/> with the name of each view while it is shown.</summary>
    public static void Walk(Runtime runtime, Action<string> visit)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(visit);
        visit(Start);
        foreach (Canvas canvas in runtime.Ui.Canvases.ToList())
        {
            SceneObject root = canvas.SceneObject;
            EachHiddenPiece(root, root.Name, visit);
            List<SceneObject> panels = Children(root).Where(IsFullScreen).ToList();
            List<bool> shown = panels.Select(p => p.ActiveSelf).ToList();
            foreach (SceneObject panel in panels)
            {
                foreach (SceneObject other in panels) other.SetActive(other == panel);
                string view = root.Name + "/" + panel.Name;
                visit(view);
                EachHiddenPiece(panel, view, visit);
            }
            for (int i = 0; i < panels.Count; i++) panels[i].SetActive(shown[i]);
        }
    }

    private static void EachHiddenPiece(SceneObject parent, string view, Action<string> visit)
    {
        foreach (SceneObject piece in Children(parent).Where(c => !c.ActiveSelf && !IsFullScreen(c)).ToList())
        {
            piece.SetActive(true);
            visit(view + " with " + piece.Name);
            piece.SetActive(false);
        }
    }

    private static bool IsFullScreen(SceneObject obj) =>
        obj.GetComponent<RectTransform>() is { } rect && rect.AnchorMin == System.Numerics.Vector2.Zero && rect.AnchorMax == System.Numerics.Vector2.One;

    private static IEnumerable<SceneObject> Children(SceneObject parent) => parent.Transform.Children.Select(t => t.SceneObject);
}
