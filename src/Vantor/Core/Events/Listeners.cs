namespace Vantor;

/// <summary>
/// Raises a game's hook listener by listener: one that throws is named with its cause and where it was thrown, and the
/// listeners after it, the flow among them, are still told, so that a fault in a studio's own code neither wedges a
/// level nor loses what the level won.
/// </summary>
public static class Listeners
{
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
                Failed(fault, where, name);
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
                Failed(fault, where, name);
            }
        }
    }

    private static void Failed(Exception fault, string where, string name) =>
        Log.Write(
            new LogEntry(
                LogLevel.Error,
                $"{where}: a listener to {name} threw {fault.GetType().Name}: {fault.Message.TrimEnd('.')}. The other "
                    + $"listeners were told, and the level goes on.\n{fault.StackTrace}",
                fault
            )
        );
}
