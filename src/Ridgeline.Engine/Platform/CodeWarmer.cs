using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ridgeline.Engine;

/// <summary>
/// Compiles the code of the given assemblies on a background thread while the game starts and
/// plays. Without it, a path first reached late (the first tank, the first rocket, a kill camera)
/// is compiled on the game thread in the frame that reaches it, and that frame takes several
/// times its budget. Compiling ahead on another core costs the game thread nothing; a method the
/// game reaches first is simply compiled there as before. Of generic types, the instantiations the
/// code names (in fields, properties, parameters, results, bases) are compiled too: a list of
/// touches or a curve of colours; generic methods are left to the game thread, which alone knows
/// which of their instantiations run.
/// </summary>
public static class CodeWarmer
{
    private static readonly HashSet<Assembly> Started = new();
    private static readonly List<Thread> Threads = new();

    /// <summary>Starts warming the engine, its physics library and each given assembly not warmed yet in this process; returns at once.</summary>
    public static void Start(params Assembly[] assemblies)
    {
        ArgumentNullException.ThrowIfNull(assemblies);
        var fresh = new List<Assembly>();
        lock (Started)
            foreach (Assembly assembly in assemblies.Prepend(typeof(Jitter2.World).Assembly).Prepend(typeof(CodeWarmer).Assembly))
                if (Started.Add(assembly)) fresh.Add(assembly);
        if (fresh.Count == 0) return;
        var thread = new Thread(() => Warm(fresh)) { IsBackground = true, Name = "code warmer", Priority = ThreadPriority.BelowNormal };
        lock (Started) Threads.Add(thread);
        thread.Start();
    }

    /// <summary>
    /// Waits until everything started so far is compiled. A long run that plays at many times real
    /// speed waits here for what a player's first seconds in the menus would give the warmer.
    /// </summary>
    public static void Wait()
    {
        Thread[] running;
        lock (Started) running = Threads.ToArray();
        foreach (Thread thread in running) thread.Join();
    }

    private const BindingFlags Everything = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static void Warm(List<Assembly> assemblies)
    {
        foreach (Assembly assembly in assemblies)
        {
            var named = new HashSet<Type>();
            foreach (Type type in Types(assembly))
            {
                if (!type.ContainsGenericParameters) PrepareAll(type);
                try
                {
                    NameInstantiations(type, named);
                }
                catch (Exception ex) when (ex is TypeLoadException or FileNotFoundException or ArgumentException)
                {
                    // A type whose members cannot all be read names none; its code still runs as without warming.
                }
            }
            foreach (Type instantiation in named)
                if (NeedsItsOwnCode(instantiation, assemblies)) PrepareAll(instantiation);
        }
    }

    private static void PrepareAll(Type type)
    {
        RuntimeTypeHandle[]? arguments = type.IsConstructedGenericType ? Array.ConvertAll(type.GetGenericArguments(), t => t.TypeHandle) : null;
        foreach (MethodBase method in type.GetMethods(Everything).Cast<MethodBase>().Concat(type.GetConstructors(Everything)))
            Prepare(method, arguments);
    }

    /// <summary>The closed generic types <paramref name="type"/> names, with the ones inside them and their nested enumerators.</summary>
    internal static void NameInstantiations(Type type, HashSet<Type> into)
    {
        if (type.BaseType != null) Name(type.BaseType, into);
        foreach (Type contract in type.GetInterfaces()) Name(contract, into);
        foreach (FieldInfo field in type.GetFields(Everything)) Name(field.FieldType, into);
        foreach (PropertyInfo property in type.GetProperties(Everything)) Name(property.PropertyType, into);
        foreach (MethodInfo method in type.GetMethods(Everything))
        {
            Name(method.ReturnType, into);
            foreach (ParameterInfo parameter in method.GetParameters()) Name(parameter.ParameterType, into);
        }
        foreach (ConstructorInfo constructor in type.GetConstructors(Everything))
            foreach (ParameterInfo parameter in constructor.GetParameters()) Name(parameter.ParameterType, into);
    }

    private static void Name(Type type, HashSet<Type> into)
    {
        while (type.HasElementType) type = type.GetElementType()!;
        if (!type.IsConstructedGenericType || type.ContainsGenericParameters || !into.Add(type)) return;
        Type[] arguments = type.GetGenericArguments();
        foreach (Type argument in arguments) Name(argument, into);
        // A foreach over a list steps through its nested enumerator.
        foreach (Type nested in type.GetGenericTypeDefinition().GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
            if (nested.IsGenericTypeDefinition && nested.GetGenericArguments().Length == arguments.Length)
                into.Add(nested.MakeGenericType(arguments));
    }

    /// <summary>
    /// The runtime's own libraries come compiled for instantiations over reference types (they
    /// share one body); over value types, and for generic types of the warmed assemblies, each
    /// instantiation is compiled on first use.
    /// </summary>
    private static bool NeedsItsOwnCode(Type instantiation, List<Assembly> warmed) =>
        warmed.Contains(instantiation.Assembly) || instantiation.GetGenericArguments().Any(a => a.IsValueType);

    private static IEnumerable<Type> Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            return partial.Types.Where(t => t != null)!;
        }
    }

    private static void Prepare(MethodBase method, RuntimeTypeHandle[]? typeArguments)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return;
        if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) return;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return;
        try
        {
            if (typeArguments == null) RuntimeHelpers.PrepareMethod(method.MethodHandle);
            else RuntimeHelpers.PrepareMethod(method.MethodHandle, typeArguments);
        }
        catch (Exception ex) when (ex is ArgumentException or BadImageFormatException or TypeLoadException or MissingMethodException or FileNotFoundException or NotSupportedException or InvalidProgramException)
        {
            // A method that cannot be compiled ahead is compiled when first called, as without warming.
        }
    }
}
