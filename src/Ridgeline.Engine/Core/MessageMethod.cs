using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Ridgeline.Engine;

/// <summary>One method that can be called by name: bound to a delegate when it takes nothing, called by reflection otherwise.</summary>
internal sealed class MessageMethod
{
    private static readonly MethodInfo BindOpen = typeof(MessageMethod).GetMethod(nameof(Bind), BindingFlags.NonPublic | BindingFlags.Static)!;
    private readonly Func<Behaviour, object?>? _bound;
    private readonly Type? _parameterType;

    // One argument array per thread, filled for each call: methods are shared by every world of the
    // process, and worlds may run on threads of their own (tests, tools).
    [ThreadStatic] private static object?[]? _argument;

    public MessageMethod(MethodInfo method)
    {
        Method = method;
        ParameterInfo[] parameters = method.GetParameters();
        ParameterCount = parameters.Length;
        if (ParameterCount == 0) _bound = TryBind(method);
        else if (ParameterCount == 1) _parameterType = parameters[0].ParameterType;
    }

    public MethodInfo Method { get; }

    public int ParameterCount { get; }

    public bool Accepts(object? argument) =>
        argument == null ? !_parameterType!.IsValueType || Nullable.GetUnderlyingType(_parameterType) != null : _parameterType!.IsInstanceOfType(argument);

    /// <summary>Calls the method on <paramref name="behaviour"/>, letting its own exception through rather than a reflection wrapper.</summary>
    public object? Call(Behaviour behaviour, object? argument)
    {
        if (_bound != null) return _bound(behaviour);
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

    // A method returning a value type cannot be bound to a call returning an object; it stays on reflection.
    private static Func<Behaviour, object?>? TryBind(MethodInfo method)
    {
        if (method.ReturnType != typeof(void) && method.ReturnType.IsValueType) return null;
        try
        {
            return (Func<Behaviour, object?>)BindOpen.MakeGenericMethod(method.DeclaringType!).Invoke(null, [method])!;
        }
        catch (TargetInvocationException refused) when (refused.InnerException is ArgumentException)
        {
            return null;
        }
    }

    private static Func<Behaviour, object?> Bind<TOwner>(MethodInfo method) where TOwner : Behaviour
    {
        if (method.ReturnType == typeof(void))
        {
            Action<TOwner> action = method.CreateDelegate<Action<TOwner>>();
            return b =>
            {
                action((TOwner)b);
                return null;
            };
        }
        Func<TOwner, object?> function = method.CreateDelegate<Func<TOwner, object?>>();
        return b => function((TOwner)b);
    }
}
