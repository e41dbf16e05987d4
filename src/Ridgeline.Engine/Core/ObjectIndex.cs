namespace Ridgeline.Engine;

/// <summary>
/// Objects by name and by tag. Lookups of active objects see only objects active in the
/// hierarchy; a separate name index covers inactive ones. Updated on every rename, re-tag,
/// activation change and destruction, so no lookup ever scans the scene. The active lists of a
/// name or a tag are sized when objects of that name or tag join the world, so switching objects
/// on in play (a wave's soldiers, a result panel) grows none of them.
/// </summary>
internal sealed class ObjectIndex
{
    private readonly Dictionary<string, List<SceneObject>> _activeByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<SceneObject>> _activeByTag = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<SceneObject>> _allByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _tagTotals = new(StringComparer.Ordinal);

    public int Count { get; private set; }

    public void Add(SceneObject obj)
    {
        NameJoins(obj.Name, obj);
        CountTag(obj.Tag, 1);
        Count++;
        if (obj.ActiveInHierarchy) Activated(obj);
    }

    public void Remove(SceneObject obj)
    {
        RemoveFrom(_allByName, obj.Name, obj);
        CountTag(obj.Tag, -1);
        Count--;
        if (obj.ActiveInHierarchy) Deactivated(obj);
    }

    public void Activated(SceneObject obj)
    {
        AddTo(_activeByName, obj.Name, obj);
        AddTo(_activeByTag, obj.Tag, obj);
    }

    public void Deactivated(SceneObject obj)
    {
        RemoveFrom(_activeByName, obj.Name, obj);
        RemoveFrom(_activeByTag, obj.Tag, obj);
    }

    public void Rename(SceneObject obj, string oldName, string newName)
    {
        if (obj.IsDestroyed) return;
        RemoveFrom(_allByName, oldName, obj);
        NameJoins(newName, obj);
        if (!obj.ActiveInHierarchy) return;
        RemoveFrom(_activeByName, oldName, obj);
        AddTo(_activeByName, newName, obj);
    }

    public void Retag(SceneObject obj, string oldTag, string newTag)
    {
        if (obj.IsDestroyed) return;
        CountTag(oldTag, -1);
        CountTag(newTag, 1);
        if (!obj.ActiveInHierarchy) return;
        RemoveFrom(_activeByTag, oldTag, obj);
        AddTo(_activeByTag, newTag, obj);
    }

    public SceneObject? FirstActiveByName(string name) => First(_activeByName, name);

    public SceneObject? FirstByName(string name) => First(_allByName, name);

    public SceneObject? FirstActiveByTag(string tag) => First(_activeByTag, tag);

    public void AllActiveByTag(string tag, List<SceneObject> results)
    {
        if (_activeByTag.TryGetValue(tag, out List<SceneObject>? list)) results.AddRange(list);
    }

    public void AllActiveByName(string name, List<SceneObject> results)
    {
        if (_activeByName.TryGetValue(name, out List<SceneObject>? list)) results.AddRange(list);
    }

    private static SceneObject? First(Dictionary<string, List<SceneObject>> map, string key) =>
        map.TryGetValue(key, out List<SceneObject>? list) && list.Count > 0 ? list[0] : null;

    private void NameJoins(string name, SceneObject obj)
    {
        AddTo(_allByName, name, obj);
        Reserve(_activeByName, name, _allByName[name].Count);
    }

    private void CountTag(string tag, int change)
    {
        int total = _tagTotals.GetValueOrDefault(tag) + change;
        _tagTotals[tag] = total;
        if (change > 0) Reserve(_activeByTag, tag, total);
    }

    /// <summary>Makes room in the active list of <paramref name="key"/> for every object of that key the world holds.</summary>
    private static void Reserve(Dictionary<string, List<SceneObject>> map, string key, int objects)
    {
        if (!map.TryGetValue(key, out List<SceneObject>? list))
        {
            map[key] = new List<SceneObject>(objects);
            return;
        }
        if (list.Capacity < objects) list.Capacity = Math.Max(objects, list.Capacity * 2);
    }

    private static void AddTo(Dictionary<string, List<SceneObject>> map, string key, SceneObject obj)
    {
        if (!map.TryGetValue(key, out List<SceneObject>? list))
        {
            list = new List<SceneObject>(1);
            map[key] = list;
        }
        list.Add(obj);
    }

    private static void RemoveFrom(Dictionary<string, List<SceneObject>> map, string key, SceneObject obj)
    {
        if (!map.TryGetValue(key, out List<SceneObject>? list)) return;
        // Same-name lists are short; searching from the end favours the newest objects, which die first.
        int at = list.LastIndexOf(obj);
        // An emptied list stays for the name's next object: an object switched off and on again
        // every frame must not make a new list each time.
        if (at >= 0) list.RemoveAt(at);
    }
}
