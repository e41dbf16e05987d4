namespace Ridgeline.Engine;

/// <summary>
/// An asynchronous scene load. <see cref="Progress"/> climbs to 0.9 while the scene is prepared
/// and stays there until <see cref="AllowSceneActivation"/> is true; the scene then replaces the
/// current one at the end of that frame and progress becomes 1.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int sceneIndex, string sceneName, float preparationSeconds)
    {
        SceneIndex = sceneIndex;
        SceneName = sceneName;
        PreparationSeconds = preparationSeconds;
    }

    /// <summary>The build index of the scene being loaded.</summary>
    public int SceneIndex { get; }
    /// <summary>The name of the scene being loaded.</summary>
    public string SceneName { get; }

    /// <summary>0 to 0.9 while preparing, 0.9 while waiting for activation, 1 once done.</summary>
    public float Progress { get; internal set; }

    /// <summary>While false, a prepared scene waits at 0.9 without replacing the current one.</summary>
    public bool AllowSceneActivation { get; set; }

    /// <summary>Whether the scene has loaded and become the active one.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>True when the load could not start (an unknown scene); it never completes.</summary>
    public bool Failed { get; internal set; }

    /// <summary>Raised when the new scene is active.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal float PreparationSeconds { get; }
    internal float Elapsed;

    internal static SceneLoadOperation FailedLoad(string name) => new(-1, name, 0f) { Failed = true };

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
