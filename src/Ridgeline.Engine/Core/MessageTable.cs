using System.Collections;
using System.Collections.Concurrent;

namespace Ridgeline.Engine;

/// <summary>
/// Finds and calls behaviour methods by name: messages, timed calls and routines started by name.
/// A behaviour type's methods are looked up once, when its first behaviour is added (a scene's
/// build or a template's first copy), and those without parameters are bound to delegates, all
/// of them at a game's start (<see cref="Behaviour.PrepareTypes"/>), else each at its first call:
/// a message, a timed call or a routine by name in play then costs a dictionary lookup and a
/// call, never reflection or garbage.
/// </summary>
internal static class MessageTable
{
    private static readonly ConcurrentDictionary<Type, TypeMessages> Types = new();

    /// <summary>The methods of <paramref name="type"/>, looked up now when they were not yet.</summary>
    public static TypeMessages For(Type type) => Types.GetOrAdd(type, static t => new TypeMessages(t));

    public static void Send(SceneObject target, string methodName, bool hasArgument, object? argument)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        ListView<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || behaviour.IsDestroyed) continue;
            TypeMessages methods = For(behaviour.GetType());
            MessageMethod? method = hasArgument ? methods.Accepting(methodName, argument) : methods.WithoutArgument(methodName);
            method?.Call(behaviour, argument);
        }
    }

    public static IEnumerator InvokeRoutine(Behaviour behaviour, string methodName)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        MessageMethod? method = For(behaviour.GetType()).WithoutArgument(methodName);
        if (method == null || !typeof(IEnumerator).IsAssignableFrom(method.Method.ReturnType))
            throw new ArgumentException($"{behaviour.GetType().Name} has no routine method {methodName}() returning IEnumerator.", nameof(methodName));
        return (IEnumerator)method.Call(behaviour, null)!;
    }
}
