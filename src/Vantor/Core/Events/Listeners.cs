namespace Vantor;

/// <summary>
/// Raises a game's hook listener by listener: one that throws is named with its cause and where it was thrown, and the
/// listeners after it, the flow among them, are still told, so that a fault in a studio's own code neither wedges a
/// level nor loses what the level won. A listener that throws at every raise, as one on a score that changes at every
/// block does, is named once in a run.
/// </summary>
public static class Listeners
{
    private static readonly PerRun<HashSet<(string Where, string Name, System.Reflection.MethodInfo Listener)>> Named =
        new(() => []);

    public static void Raise<T1, T2>(Action<T1, T2>? hook, T1 first, T2 second, string where, string name)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(hook))
        {
            try
            {
                listener(first, second);
            }
            catch (Exception fault)
            {
                Failed(listener, fault, where, name);
            }
        }
    }

    public static void Raise<T>(Action<T>? hook, T value, string where, string name)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(hook))
        {
            try
            {
                listener(value);
            }
            catch (Exception fault)
            {
                Failed(listener, fault, where, name);
            }
        }
    }

    /// <summary>
    /// Names a listener that threw, for a hook raised by other means, such as a <see cref="DesignerEvent{T}"/>: once in a
    /// run for each listener, hook and place.
    /// </summary>
    public static void Failed(Delegate listener, Exception fault, string where, string name)
    {
        if (!Named.Value.Add((where, name, listener.Method)))
            return;
        Log.Write(
            new LogEntry(
                LogLevel.Error,
                $"{where}: a listener to {name} threw {fault.GetType().Name}: {fault.Message.TrimEnd('.')}. The other "
                    + $"listeners were told, and the level goes on; this listener is named once.\n{fault.StackTrace}",
                fault
            )
        );
    }
}
