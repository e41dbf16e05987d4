using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Ridgeline.Engine;

/// <summary>Finds and calls behaviour methods by name: messages, timed calls and routines started by name.</summary>
internal static class MessageTable
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

    /// <summary>Methods of <paramref name="type"/> (and its bases) called <paramref name="name"/>.</summary>
    public static MethodInfo[] Methods(Type type, string name) =>
        Cache.GetOrAdd((type, name), key => FindMethods(key.Item1, key.Item2));

    // Looked up on every message and timed call; a method's parameters are a new array each time they are asked for.
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> NoArgumentCache = new();

    public static MethodInfo? WithoutArgument(Type type, string name) =>
        NoArgumentCache.GetOrAdd((type, name), key => Array.Find(Methods(key.Item1, key.Item2), m => m.GetParameters().Length == 0));

    public static void Send(SceneObject target, string methodName, bool hasArgument, object? argument)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || behaviour.IsDestroyed) continue;
            MethodInfo? method = hasArgument ? WithArgument(behaviour.GetType(), methodName, argument) : WithoutArgument(behaviour.GetType(), methodName);
            if (method == null) continue;
            Call(behaviour, method, hasArgument && method.GetParameters().Length == 1 ? new[] { argument } : null);
        }
    }

    public static IEnumerator InvokeRoutine(Behaviour behaviour, string methodName)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        MethodInfo? method = WithoutArgument(behaviour.GetType(), methodName);
        if (method == null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
            throw new ArgumentException($"{behaviour.GetType().Name} has no routine method {methodName}() returning IEnumerator.", nameof(methodName));
        return (IEnumerator)Call(behaviour, method, null)!;
    }

    /// <summary>Calls a method, letting its own exception through rather than a reflection wrapper.</summary>
    public static object? Call(Behaviour behaviour, MethodInfo method, object?[]? arguments)
    {
        try
        {
            return method.Invoke(behaviour, arguments);
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException != null)
        {
            ExceptionDispatchInfo.Capture(wrapped.InnerException).Throw();
            throw;
        }
    }

    private static MethodInfo? WithArgument(Type type, string name, object? argument)
    {
        MethodInfo? best = null;
        foreach (MethodInfo method in Methods(type, name))
        {
            ParameterInfo[] parameters = method.GetParameters();
            if (parameters.Length == 1 && Accepts(parameters[0].ParameterType, argument)) return method;
            // A receiver without parameters still hears the message, as with no argument.
            if (parameters.Length == 0) best = method;
        }
        return best;
    }

    private static bool Accepts(Type parameter, object? argument) =>
        argument == null ? !parameter.IsValueType || Nullable.GetUnderlyingType(parameter) != null : parameter.IsInstanceOfType(argument);

    private static MethodInfo[] FindMethods(Type type, string name)
    {
        var found = new List<MethodInfo>();
        for (Type? t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (MethodInfo m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                // An override in a derived class hides its base definition.
                if (found.Exists(f => f.GetBaseDefinition() == m.GetBaseDefinition())) continue;
                found.Add(m);
            }
        }
        return found.ToArray();
    }
}
