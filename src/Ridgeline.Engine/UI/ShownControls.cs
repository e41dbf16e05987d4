namespace Ridgeline.Engine;

/// <summary>
/// What a player sees of the interface right now, as controls: the canvases' buttons and sliders
/// (what is drawn inside one is part of it), their shown texts, and their images that take touches
/// (plates, counters, bars); then what the immediate GUI drew last: its buttons, its labels and
/// boxes with text, its boxes with a background (plates) and its textures. Images that let
/// touches through (icons, fills, the crosshair, the scope's mask) are decoration. Anything
/// covering the whole screen is a backdrop rather than a control, and hides whatever was drawn
/// before it. Rectangles are in screen pixels from the top-left.
/// <para>For reports and tests: it allocates, and is not meant for a frame's path.</para>
/// </summary>
public static class ShownControls
{
    // Edges within this of the screen's count as on it: layout rounds to fractions of a pixel.
    private const float Slack = 1f;

    /// <summary>The controls shown now, in drawing order; <paramref name="withImmediateGui"/> false leaves out what the immediate GUI drew.</summary>
    public static List<ShownControl> Collect(Runtime runtime, bool withImmediateGui = true)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var controls = new List<ShownControl>();
        var seen = new HashSet<Selectable>();
        float width = runtime.Input.ScreenWidth, height = runtime.Input.ScreenHeight;
        IReadOnlyList<UiDrawItem> items = runtime.Ui.CollectDrawItems();
        for (int i = 0; i < items.Count; i++)
        {
            UiDrawItem item = items[i];
            if (item.Graphic.DrawColor.A <= 0f) continue;
            Rect rect = FromBottomLeft(item.Rect, height);
            if (CoversScreen(rect, width, height))
            {
                controls.Clear();
                continue;
            }
            if (item.Control != null)
            {
                if (seen.Add(item.Control)) controls.Add(new ShownControl(PathOf(item.Control.SceneObject), FromBottomLeft(item.Control.SceneObject.GetComponent<RectTransform>()!.ScreenRect, height)));
                continue;
            }
            bool shown = item.Graphic switch
            {
                Text text => text.Value.Length > 0,
                _ => item.Graphic.RaycastTarget,
            };
            if (shown) controls.Add(new ShownControl(PathOf(item.Graphic.SceneObject), rect));
        }
        if (!withImmediateGui) return Distinct(controls);
        IReadOnlyList<GuiCommand> commands = runtime.ImmediateGui.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            GuiCommand command = commands[i];
            if (CoversScreen(command.Rect, width, height))
            {
                controls.Clear();
                continue;
            }
            string? shows = !string.IsNullOrEmpty(command.Text) ? command.Text : command.Image ?? command.Background ?? NullIfEmpty(command.StyleName);
            bool shown = command.Kind switch
            {
                GuiCommandKind.Button => true,
                GuiCommandKind.Texture => true,
                GuiCommandKind.Box => !string.IsNullOrEmpty(command.Text) || command.Background != null || command.BackgroundColor.A > 0f,
                _ => !string.IsNullOrEmpty(command.Text),
            };
            if (shown) controls.Add(new ShownControl("GUI/" + command.Kind + "/" + (shows ?? command.Kind.ToString()), command.Rect));
        }
        return Distinct(controls);
    }

    // Siblings may share a name, and the immediate GUI draws the same art twice: a repeat gets its ordinal, so every name says one control.
    private static List<ShownControl> Distinct(List<ShownControl> controls)
    {
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < controls.Count; i++)
        {
            string name = controls[i].Name;
            int count = seen.TryGetValue(name, out int before) ? before + 1 : 1;
            seen[name] = count;
            if (count > 1) controls[i] = controls[i] with { Name = name + " #" + count.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        }
        return controls;
    }

    /// <summary>The controls of <paramref name="controls"/> that reach beyond a screen of <paramref name="width"/> x <paramref name="height"/>.</summary>
    public static List<ShownControl> Outside(IReadOnlyList<ShownControl> controls, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(controls);
        var outside = new List<ShownControl>();
        foreach (ShownControl control in controls)
        {
            Rect r = control.Rect;
            if (r.X < -Slack || r.Y < -Slack || r.XMax > width + Slack || r.YMax > height + Slack) outside.Add(control);
        }
        return outside;
    }

    /// <summary>
    /// The pairs of <paramref name="controls"/> that overlap. One drawn wholly inside another is
    /// part of it (a number on its plate, a label on its button), so only a partial overlap counts.
    /// </summary>
    public static List<(ShownControl First, ShownControl Second)> Overlaps(IReadOnlyList<ShownControl> controls)
    {
        ArgumentNullException.ThrowIfNull(controls);
        var overlaps = new List<(ShownControl, ShownControl)>();
        for (int i = 0; i < controls.Count; i++)
        {
            for (int j = i + 1; j < controls.Count; j++)
            {
                Rect a = controls[i].Rect, b = controls[j].Rect;
                float across = MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X);
                float down = MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y);
                if (across <= Slack || down <= Slack) continue;
                if (Inside(a, b) || Inside(b, a)) continue;
                overlaps.Add((controls[i], controls[j]));
            }
        }
        return overlaps;
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.XMax <= outer.XMax + Slack && inner.YMax <= outer.YMax + Slack;

    private static bool CoversScreen(Rect rect, float width, float height) =>
        rect.X <= Slack && rect.Y <= Slack && rect.XMax >= width - Slack && rect.YMax >= height - Slack;

    private static Rect FromBottomLeft(Rect rect, float height) => new(rect.X, height - rect.YMax, rect.Width, rect.Height);

    private static string? NullIfEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;

    private static string PathOf(SceneObject obj)
    {
        var parts = new List<string>();
        for (Transform? t = obj.Transform; t != null; t = t.Parent) parts.Add(t.SceneObject.Name);
        parts.Reverse();
        return string.Join('/', parts);
    }
}
