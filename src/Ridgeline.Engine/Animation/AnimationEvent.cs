namespace Ridgeline.Engine;

/// <summary>
/// A message sent to the animated object when playback passes <see cref="Time"/>: the method
/// <see cref="MethodName"/> of its behaviours is called, with <see cref="Argument"/> when one is given.
/// </summary>
public sealed class AnimationEvent
{
    internal AnimationEvent(float time, string methodName, object? argument, bool hasArgument)
    {
        Time = time;
        MethodName = methodName;
        Argument = argument;
        HasArgument = hasArgument;
    }

    /// <summary>Seconds from the start of the clip.</summary>
    public float Time { get; }

    public string MethodName { get; }

    public object? Argument { get; }

    /// <summary>True when the message carries <see cref="Argument"/>.</summary>
    public bool HasArgument { get; }

    internal void Send(SceneObject target)
    {
        if (HasArgument) target.SendMessage(MethodName, Argument);
        else target.SendMessage(MethodName);
    }
}
