namespace Ridgeline.Engine;

/// <summary>Destroys an object after a delay of game time, as a timed call on a helper behaviour of the object.</summary>
internal sealed class DelayedDestroyer : Behaviour
{
    public static void Schedule(Runtime runtime, SceneObject target, float delaySeconds)
    {
        DelayedDestroyer destroyer = target.GetComponent<DelayedDestroyer>() ?? target.AddComponent<DelayedDestroyer>();
        destroyer.Invoke(nameof(DestroyNow), delaySeconds);
        destroyer.Delay = delaySeconds;
    }

    /// <summary>The delay last scheduled.</summary>
    public float Delay { get; private set; }

    private void DestroyNow() => Runtime.Destroy(SceneObject);
}
