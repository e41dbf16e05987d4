namespace Ridgeline.Engine;

/// <summary>
/// Objects by name and by tag. Lookups of active objects see only objects active in the
/// hierarchy; a separate name index covers inactive ones. Updated on every rename, re-tag,
/// activation change and destruction, so no lookup ever scans the scene.
/// </summary>
internal sealed class ObjectIndex
{
    private readonly Dictionary<string, List<SceneObject>> _activeByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<SceneObject>> _activeByTag = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<SceneObject>> _allByName = new(StringComparer.Ordinal);

    public int Count { get; private set; }

    public void Add(SceneObject obj)
    {
        AddTo(_allByName, obj.Name, obj);
        Count++;
        if (obj.ActiveInHierarchy) Activated(obj);
    }

    public void Remove(SceneObject obj)
    {
        RemoveFrom(_allByName, obj.Name, obj);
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
        AddTo(_allByName, newName, obj);
        if (!obj.ActiveInHierarchy) return;
        RemoveFrom(_activeByName, oldName, obj);
        AddTo(_activeByName, newName, obj);
    }

    public void Retag(SceneObject obj, string oldTag, string newTag)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy) return;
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
