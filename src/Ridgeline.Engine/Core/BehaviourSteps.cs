using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ridgeline.Engine;

/// <summary>Which per-frame steps a behaviour type overrides, so the frame loop calls only those.</summary>
[Flags]
internal enum BehaviourSteps
{
    None = 0,
    Update = 1,
    PhysicsStep = 2,
    Gui = 4,
    LateUpdate = 8,
}

/// <summary>
/// Worked out once per behaviour type, when its first behaviour is added: its steps, and what play
/// would otherwise work out, with garbage, the first time it happened (its static tables, its
/// methods by name; at a game's start their bindings too), so the frame that first fires, kills
/// or reloads makes nothing.
/// </summary>
internal static class BehaviourStepTable
{
    private static readonly ConcurrentDictionary<Type, BehaviourSteps> Cache = new();

    public static BehaviourSteps For(Type type) => Cache.GetOrAdd(type, Compute);

    /// <summary>Works out every behaviour type of <paramref name="assemblies"/> now, those a game adds to its copies in play included.</summary>
    public static void Prepare(IEnumerable<Assembly> assemblies)
    {
        foreach (Assembly assembly in assemblies)
            foreach (Type type in assembly.GetTypes())
                if (type.IsSubclassOf(typeof(Behaviour)) && !type.IsAbstract && !type.ContainsGenericParameters)
                {
                    For(type);
                    MessageTable.For(type).Prepare();
                }
    }

    private static BehaviourSteps Compute(Type type)
    {
        RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        MessageTable.For(type);
        BehaviourSteps steps = BehaviourSteps.None;
        if (Overrides(type, "OnUpdate")) steps |= BehaviourSteps.Update;
        if (Overrides(type, "OnPhysicsStep")) steps |= BehaviourSteps.PhysicsStep;
        if (Overrides(type, "OnGui")) steps |= BehaviourSteps.Gui;
        if (Overrides(type, "OnLateUpdate")) steps |= BehaviourSteps.LateUpdate;
        return steps;
    }

    private static bool Overrides(Type type, string name)
    {
        MethodInfo? method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method != null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour);
    }
}
