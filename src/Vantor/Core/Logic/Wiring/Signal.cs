using System.Runtime.CompilerServices;

namespace Vantor;

/// <summary>
/// Bounds what one signal may do as it runs along a level's wires, so that no shape of graph can take the process
/// down: a loop (a number wired to its own input, two components that answer each other) would recurse until the stack
/// overflows, which nothing can catch, and a lattice of wires that fans out doubles its calls at every rank. Past
/// either bound the signal is stopped: every call still to come of it returns at once, and the next signal starts
/// afresh.
/// </summary>
internal static class Signal
{
    // Deeper than any chain a designer lays out by hand, well inside the stack of a test runner's thread.
    private const int MaxDepth = 256;

    // A frame's worth of wire calls on a slow machine.
    private const int MaxCalls = 200_000;

    // Per thread: levels play on the main thread, but tests play one on each of theirs.
    [ThreadStatic]
    private static int t_depth;

    [ThreadStatic]
    private static int t_calls;

    [ThreadStatic]
    private static bool t_stopped;

    // The components the signal is inside, outermost first, which tell a loop from a long chain where it is stopped.
    [ThreadStatic]
    private static List<object>? t_path;

    [ThreadStatic]
    private static string? t_why;

    /// <summary>Why the signal was stopped, and what shape of wires that points to, for the wire where it was.</summary>
    public static string Why => t_why ?? "";

    /// <summary>
    /// False when the signal has been stopped, or is stopped here on its way into <paramref name="target"/>, which
    /// <paramref name="stoppedHere"/> tells, so that only that wire is named.
    /// </summary>
    public static bool Enter(object target, out bool stoppedHere)
    {
        stoppedHere = false;
        if (t_stopped)
            return false;
        var path = t_path ??= [];
        if (t_depth >= MaxDepth || ++t_calls > MaxCalls || !RuntimeHelpers.TryEnsureSufficientExecutionStack())
        {
            t_stopped = stoppedHere = true;
            t_why =
                t_calls > MaxCalls
                    ? $"after {MaxCalls} calls in one signal: the wires fan out past what one signal can follow"
                : path.Contains(target) ? $"{t_depth} calls deep in one signal: the wires run in a loop that never ends"
                : $"{t_depth} calls deep in one signal: the wires run in a chain deeper than one signal follows "
                    + $"({MaxDepth} components)";
            return false;
        }
        t_depth++;
        path.Add(target);
        return true;
    }

    public static void Leave()
    {
        t_path!.RemoveAt(t_path.Count - 1);
        if (--t_depth > 0)
            return;
        t_calls = 0;
        t_stopped = false;
    }
}
