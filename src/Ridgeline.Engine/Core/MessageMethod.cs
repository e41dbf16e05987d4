using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Ridgeline.Engine;

/// <summary>
/// One method that can be called by name: bound to a delegate when it takes nothing or one
/// argument, called by reflection otherwise. The binding is made on the first call, or before
/// play by <see cref="Prepare"/> (a game's start), so a headless run binds only what it calls.
/// </summary>
internal sealed class MessageMethod
{
    private static readonly MethodInfo BindOpen = typeof(MessageMethod).GetMethod(nameof(Bind), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo BindWithArgumentOpen = typeof(MessageMethod).GetMethod(nameof(BindWithArgument), BindingFlags.NonPublic | BindingFlags.Static)!;
    private Func<Behaviour, object?, object?>? _bound;
    private bool _bindingTried;
    private readonly Type? _parameterType;

    // One argument array per thread, filled for each call: methods are shared by every world of the
    // process, and worlds may run on threads of their own (tests, tools).
    [ThreadStatic] private static object?[]? _argument;

    public MessageMethod(MethodInfo method)
    {
        Method = method;
        ParameterInfo[] parameters = method.GetParameters();
        ParameterCount = parameters.Length;
        if (ParameterCount == 1) _parameterType = parameters[0].ParameterType;
    }

    /// <summary>Binds the method now, when it takes at most one argument; its first call in play then makes nothing.</summary>
    public void Prepare()
    {
        if (_bindingTried || ParameterCount > 1) return;
        // Two threads binding at once each make a delegate that works; either may stay.
        _bound = TryBind(Method, _parameterType);
        _bindingTried = true;
    }

    public MethodInfo Method { get; }

    public int ParameterCount { get; }

    public bool Accepts(object? argument) =>
        argument == null ? !_parameterType!.IsValueType || Nullable.GetUnderlyingType(_parameterType) != null : _parameterType!.IsInstanceOfType(argument);

    /// <summary>Calls the method on <paramref name="behaviour"/>, letting its own exception through rather than a reflection wrapper.</summary>
    public object? Call(Behaviour behaviour, object? argument)
    {
        Prepare();
        if (_bound != null) return _bound(behaviour, argument);
        try
        {
            if (ParameterCount == 0) return Method.Invoke(behaviour, null);
            // Reflection copies the argument out before the call, so a message sent from inside this one may fill the array again.
            object?[] arguments = _argument ??= new object?[1];
            arguments[0] = argument;
            try
            {
                return Method.Invoke(behaviour, arguments);
            }
            finally
            {
                arguments[0] = null;
            }
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException != null)
        {
            ExceptionDispatchInfo.Capture(wrapped.InnerException).Throw();
            throw;
        }
    }

    // A method returning a value type cannot be bound to a call returning an object, nor one whose
    // parameter is passed by reference or cannot be a type argument; they stay on reflection.
    private static Func<Behaviour, object?, object?>? TryBind(MethodInfo method, Type? parameter)
    {
        if (method.ReturnType != typeof(void) && method.ReturnType.IsValueType) return null;
        if (parameter is { IsByRef: true } or { IsPointer: true } or { IsByRefLike: true } or { ContainsGenericParameters: true }) return null;
        try
        {
            MethodInfo bind = parameter == null ? BindOpen.MakeGenericMethod(method.DeclaringType!) : BindWithArgumentOpen.MakeGenericMethod(method.DeclaringType!, parameter);
            return (Func<Behaviour, object?, object?>)bind.Invoke(null, [method])!;
        }
        catch (TargetInvocationException refused) when (refused.InnerException is ArgumentException)
        {
            return null;
        }
    }

    private static Func<Behaviour, object?, object?> Bind<TOwner>(MethodInfo method) where TOwner : Behaviour
    {
        if (method.ReturnType == typeof(void))
        {
            Action<TOwner> action = method.CreateDelegate<Action<TOwner>>();
            return (b, _) =>
            {
                action((TOwner)b);
                return null;
            };
        }
        Func<TOwner, object?> function = method.CreateDelegate<Func<TOwner, object?>>();
        return (b, _) => function((TOwner)b);
    }

    // The argument has been checked to fit the parameter (Accepts): unboxed, a value takes no copy on the heap.
    private static Func<Behaviour, object?, object?> BindWithArgument<TOwner, TArgument>(MethodInfo method) where TOwner : Behaviour
    {
        if (method.ReturnType == typeof(void))
        {
            Action<TOwner, TArgument> action = method.CreateDelegate<Action<TOwner, TArgument>>();
            return (b, argument) =>
            {
                action((TOwner)b, (TArgument)argument!);
                return null;
            };
        }
        Func<TOwner, TArgument, object?> function = method.CreateDelegate<Func<TOwner, TArgument, object?>>();
        return (b, argument) => function((TOwner)b, (TArgument)argument!);
    }
}
