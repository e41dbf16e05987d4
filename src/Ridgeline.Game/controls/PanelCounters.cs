using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Fills counters on the first of its canvas panels that shows. A refresh asked for while none of
/// them shows waits until one opens, so a screen never opens on stale totals.
/// </summary>
public abstract class PanelCounters : Behaviour
{
    public bool reload = true;

    public void Reload() => reload = true;

    /// <summary>The panels whose counters this fills, in the order they are tried.</summary>
    protected abstract IReadOnlyList<string> Panels { get; }

    /// <summary>Writes the counters of <paramref name="panel"/>, which is showing.</summary>
    protected abstract void Fill(SceneObject panel);

    protected override void OnUpdate()
    {
        if (!reload) return;
        for (int i = 0; i < Panels.Count; i++)
        {
            SceneObject? panel = GameStatus.GetCanvasPanel(Panels[i]);
            if (panel is not { ActiveInHierarchy: true }) continue;
            Fill(panel);
            reload = false;
            return;
        }
    }

    /// <summary>Sets the text at <paramref name="path"/> under <paramref name="panel"/>, if the panel has one.</summary>
    protected static void SetText(SceneObject panel, string path, string value)
    {
        if (panel.FindChild(path)?.GetComponent<Text>() is { } text) text.Value = value;
    }
}
