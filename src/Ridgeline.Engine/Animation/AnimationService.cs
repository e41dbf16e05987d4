namespace Ridgeline.Engine;

/// <summary>
/// The enabled animated behaviours of one world, advanced once a frame after routines and before
/// the late steps. Behaviours leaving during the advance (a clip event may disable its own
/// object) are blanked and swept out afterwards, so the loop never sees the list change under it.
/// </summary>
internal sealed class AnimationService
{
    // Sized for a full field, so the soldiers a later wave switches on grow nothing in play.
    private readonly List<IAnimated?> _animated = new(256);
    private readonly Dictionary<IAnimated, int> _slot = new(256, ReferenceEqualityComparer.Instance);
    private bool _advancing;
    private bool _holes;

    public int Count => _slot.Count;

    public void Add(IAnimated animated)
    {
        if (_slot.ContainsKey(animated)) return;
        _slot.Add(animated, _animated.Count);
        _animated.Add(animated);
    }

    public void Remove(IAnimated animated)
    {
        if (!_slot.Remove(animated, out int at)) return;
        if (_advancing)
        {
            _animated[at] = null;
            _holes = true;
            return;
        }
        RemoveAt(at);
    }

    public void Advance(float delta)
    {
        _advancing = true;
        try
        {
            // Behaviours enabled by an event during the loop join it at once; that is harmless.
            for (int i = 0; i < _animated.Count; i++) _animated[i]?.Advance(delta);
        }
        finally
        {
            _advancing = false;
        }
        if (!_holes) return;
        _holes = false;
        for (int i = _animated.Count - 1; i >= 0; i--)
            if (_animated[i] == null) RemoveAt(i);
    }

    private void RemoveAt(int at)
    {
        int last = _animated.Count - 1;
        IAnimated? moved = _animated[last];
        _animated[at] = moved;
        _animated.RemoveAt(last);
        if (moved != null && at != last) _slot[moved] = at;
    }
}
