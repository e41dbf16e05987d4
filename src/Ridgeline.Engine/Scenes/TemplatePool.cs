namespace Ridgeline.Engine;

/// <summary>
/// The spare copies of one pooled template. A copy ended with <see cref="Runtime.Destroy(SceneObject?, float)"/>
/// comes back here inactive, its timed calls and routines ended, and the next copy of the template
/// is one of these woken again as a new copy would be, so a shot or a hit builds nothing. Copies the
/// world destroyed outright (their scene unloaded) are passed over.
/// </summary>
internal sealed class TemplatePool
{
    private readonly Stack<SceneObject> _spares = new();

    /// <summary>The delay after which a copy ends itself, as its template's build set it (0 for none): armed again on each copy taken.</summary>
    public float Lifetime { get; set; }

    public bool TryTake(out SceneObject copy)
    {
        while (_spares.TryPop(out copy!))
        {
            if (copy.IsDestroyed) continue;
            copy.IsSpare = false;
            return true;
        }
        return false;
    }

    /// <summary>How many spares wait now.</summary>
    public int Count => _spares.Count;

    /// <summary>Keeps a copy already marked spare and put to sleep.</summary>
    public void Return(SceneObject copy) => _spares.Push(copy);
}
