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

    /// <summary>The name of the method the event calls on its object's behaviours.</summary>
    public string MethodName { get; }

    /// <summary>The value passed to that method; null calls it without one.</summary>
    public object? Argument { get; }

    /// <summary>True when the message carries <see cref="Argument"/>.</summary>
    public bool HasArgument { get; }

    internal void Send(SceneObject target)
    {
        if (HasArgument) target.SendMessage(MethodName, Argument);
        else target.SendMessage(MethodName);
    }
}
