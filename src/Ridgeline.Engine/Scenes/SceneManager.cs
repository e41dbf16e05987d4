namespace Ridgeline.Engine;

/// <summary>
/// Loads scenes of the <see cref="BuildList"/>. A synchronous load takes effect at the end of the
/// current frame; an asynchronous one prepares over a few frames, then waits for activation.
/// Loading destroys every root object not marked <see cref="SceneObject.KeepAcrossLoads"/>.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    private SceneLoadOperation? _asyncLoad;
    private int _pendingIndex = -1;

    internal SceneManager(Runtime runtime, BuildList buildList)
    {
        _runtime = runtime;
        BuildList = buildList;
    }

    /// <summary>The scenes of the build.</summary>
    public BuildList BuildList { get; }

    /// <summary>Build index of the scene loaded now, or -1 before the first load.</summary>
    public int ActiveSceneIndex { get; private set; } = -1;

    /// <summary>Name of the scene loaded now, or "" before the first load.</summary>
    public string ActiveSceneName => ActiveSceneIndex >= 0 ? BuildList[ActiveSceneIndex].Name : "";

    /// <summary>Seconds of unscaled time an asynchronous load spends preparing before it can activate.</summary>
    public float AsyncPreparationSeconds { get; set; } = 0.5f;

    /// <summary>Raised after a scene has been built, with its build index.</summary>
    public event Action<int>? SceneLoaded;

    /// <summary>Queues the scene at <paramref name="index"/> to replace the current one after this frame.</summary>
    public void LoadScene(int index)
    {
        if (index < 0 || index >= BuildList.Count)
        {
            _runtime.Log.Error($"Cannot load scene {index}: the build list has scenes 0 to {BuildList.Count - 1}. The current scene keeps running.");
            return;
        }
        _pendingIndex = index;
    }

    /// <summary>Queues the scene called <paramref name="name"/>; an unknown name logs an error and changes nothing.</summary>
    public void LoadScene(string name)
    {
        int index = Resolve(name);
        if (index >= 0) _pendingIndex = index;
    }

    /// <summary>Starts preparing the scene called <paramref name="name"/>; see <see cref="SceneLoadOperation"/>.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        int index = Resolve(name);
        return index < 0 ? SceneLoadOperation.FailedLoad(name) : StartAsync(index);
    }

    /// <summary>Starts loading the scene at build index <paramref name="index"/> over the next frames; an index outside the build logs an error and loads nothing.</summary>
    public SceneLoadOperation LoadSceneAsync(int index)
    {
        if (index >= 0 && index < BuildList.Count) return StartAsync(index);
        _runtime.Log.Error($"Cannot load scene {index}: the build list has scenes 0 to {BuildList.Count - 1}. The current scene keeps running.");
        return SceneLoadOperation.FailedLoad(index.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Replaces the current scene now. For hosts before the first frame and for tests.</summary>
    public void LoadImmediately(int index)
    {
        if (index < 0 || index >= BuildList.Count) throw new ArgumentOutOfRangeException(nameof(index), $"No scene {index} in the build list.");
        Activate(index);
    }

    /// <summary>Replaces the current scene with the one called <paramref name="name"/> now, not after the frame. For hosts and tests.</summary>
    public void LoadImmediately(string name)
    {
        int index = BuildList.IndexOf(name);
        if (index < 0) throw new ArgumentException($"No scene \"{name}\" in the build list.", nameof(name));
        Activate(index);
    }

    /// <summary>Advances an asynchronous load's preparation; called once a frame.</summary>
    internal void AdvanceAsync(float unscaledDelta)
    {
        if (_asyncLoad == null) return;
        SceneLoadOperation load = _asyncLoad;
        load.Elapsed += unscaledDelta;
        load.Progress = load.PreparationSeconds <= 0f ? 0.9f : MathF.Min(0.9f, 0.9f * load.Elapsed / load.PreparationSeconds);
    }

    /// <summary>Applies a queued load at the end of the frame.</summary>
    internal void ApplyPending()
    {
        if (_asyncLoad != null && _asyncLoad.Progress >= 0.9f && _asyncLoad.AllowSceneActivation)
        {
            SceneLoadOperation load = _asyncLoad;
            _asyncLoad = null;
            Activate(load.SceneIndex);
            load.Complete();
            return;
        }
        if (_pendingIndex < 0) return;
        int index = _pendingIndex;
        _pendingIndex = -1;
        Activate(index);
    }

    private SceneLoadOperation StartAsync(int index)
    {
        if (_asyncLoad != null) _runtime.Log.Warning($"Loading \"{BuildList[index].Name}\" replaces the unfinished load of \"{_asyncLoad.SceneName}\".");
        _asyncLoad = new SceneLoadOperation(index, BuildList[index].Name, AsyncPreparationSeconds);
        // Behind the loading screen, the scene's own making starts on other cores.
        BuildList[index].PrepareAhead();
        return _asyncLoad;
    }

    private int Resolve(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        int index = BuildList.IndexOf(name);
        if (index < 0) _runtime.Log.Error($"Cannot load scene \"{name}\": it is not in the build list. The current scene keeps running.");
        return index;
    }

    private void Activate(int index)
    {
        _pendingIndex = -1;
        SceneDefinition scene = BuildList[index];
        _runtime.BeginSceneChange();
        try
        {
            _runtime.Lifecycle.UnloadScene();
            ActiveSceneIndex = index;
            _runtime.Log.Debug($"loading scene {index} \"{scene.Name}\"");
            using (_runtime.BeginConstruction())
                scene.Build(_runtime);
        }
        finally
        {
            _runtime.EndSceneChange();
        }
        _runtime.Events.Raise("scene:" + scene.Name);
        SceneLoaded?.Invoke(index);
    }
}
