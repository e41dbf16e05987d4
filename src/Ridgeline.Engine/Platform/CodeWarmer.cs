using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ridgeline.Engine;

/// <summary>
/// Compiles the code of the given assemblies on a background thread while the game starts and
/// plays. Without it, a path first reached late (the first tank, the first rocket, a kill camera)
/// is compiled on the game thread in the frame that reaches it, and that frame takes several
/// times its budget. Compiling ahead on another core costs the game thread nothing; a method the
/// game reaches first is simply compiled there as before. Generic methods and types are left to
/// the game thread: which of their instantiations run is known only then.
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
            foreach (Type type in Types(assembly))
            {
                if (type.ContainsGenericParameters) continue;
                foreach (MethodBase method in type.GetMethods(Everything).Cast<MethodBase>().Concat(type.GetConstructors(Everything)))
                    Prepare(method);
            }
    }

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

    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return;
        if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) return;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception ex) when (ex is ArgumentException or BadImageFormatException or TypeLoadException or MissingMethodException or FileNotFoundException or NotSupportedException or InvalidProgramException)
        {
            // A method that cannot be compiled ahead is compiled when first called, as without warming.
        }
    }
}
