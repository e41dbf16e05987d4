namespace Ridgeline.Engine;

/// <summary>
/// The spare copies of one pooled template. A copy ended with <see cref="Runtime.Destroy(SceneObject?, float)"/>
/// comes back here inactive, its timed calls and routines ended, and the next copy of the template
/// is one of these woken again as a new copy would be, so a shot or a hit builds nothing. Copies the
/// world destroyed outright (their scene unloaded) are passed over.
/// </summary>
internal sealed class TemplatePool
{
    // Room for a few spares from the start: the first copy to come back in play (one no scene
    // prepared) would otherwise grow the stack in that frame.
    private const int RoomAtStart = 8;

    private readonly Stack<SceneObject> _spares = new(RoomAtStart);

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

    /// <summary>Makes room for <paramref name="spares"/> copies waiting at once.</summary>
    public void MakeRoom(int spares) => _spares.EnsureCapacity(spares);

    /// <summary>Keeps a copy already marked spare and put to sleep.</summary>
    public void Return(SceneObject copy) => _spares.Push(copy);
}
