namespace Ridgeline.Engine;

/// <summary>
/// One handler of a button or slider: a plain call, a call with the string argument given when
/// it was added, or a call with the slider's value. A handler that throws is counted as a failure,
/// logged once for each handler and event, and the others still run, so one broken control cannot stop the frame.
/// </summary>
internal readonly struct UiListener
{
    private readonly Action? _plain;
    private readonly Action<string>? _withArgument;
    private readonly string _argument;
    private readonly Action<float>? _withValue;

    public UiListener(Action plain)
    {
        _plain = plain ?? throw new ArgumentNullException(nameof(plain));
        _argument = "";
    }

    public UiListener(Action<string> withArgument, string argument)
    {
        _withArgument = withArgument ?? throw new ArgumentNullException(nameof(withArgument));
        _argument = argument ?? throw new ArgumentNullException(nameof(argument));
    }

    public UiListener(Action<float> withValue)
    {
        _withValue = withValue ?? throw new ArgumentNullException(nameof(withValue));
        _argument = "";
    }

    public bool Wraps(Delegate handler) => Equals(_plain, handler) || Equals(_withArgument, handler) || Equals(_withValue, handler);

    private void Call(float value)
    {
        if (_plain != null) _plain();
        else if (_withArgument != null) _withArgument(_argument);
        else _withValue?.Invoke(value);
    }

    private Delegate Handler => (Delegate?)_plain ?? (Delegate?)_withArgument ?? _withValue!;

    /// <summary>Calls every listener of <paramref name="listeners"/> in the order they were added.</summary>
    public static void InvokeAll(List<UiListener> listeners, float value, Component owner, string what)
    {
        for (int i = 0; i < listeners.Count; i++)
        {
            UiListener listener = listeners[i];
            try
            {
                Action<Behaviour, string, long>? measure = owner.Runtime.Lifecycle.StepAllocations;
                long before = measure == null ? 0 : GC.GetAllocatedBytesForCurrentThread();
                listener.Call(value);
                long bytes = measure == null ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
                // Named only when it allocated: finding the name allocates once per handler.
                if (bytes != 0 && listener.Handler.Target is Behaviour handler) measure!(handler, listener.Handler.Method.Name, bytes);
            }
            catch (Exception ex)
            {
                owner.Runtime.Lifecycle.ReportHandlerFailure(owner, what, listener.Handler, ex);
            }
        }
    }
}
