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

    /// <summary>Why the signal was stopped, for the message of the wire where it was.</summary>
    public static string Why =>
        t_calls > MaxCalls ? $"after {MaxCalls} calls in one signal" : $"{t_depth} calls deep in one signal";

    /// <summary>
    /// False when the signal has been stopped, or is stopped here, which <paramref name="stoppedHere"/> tells, so that
    /// only that wire is named.
    /// </summary>
    public static bool Enter(out bool stoppedHere)
    {
        stoppedHere = false;
        if (t_stopped)
            return false;
        if (t_depth >= MaxDepth || ++t_calls > MaxCalls || !RuntimeHelpers.TryEnsureSufficientExecutionStack())
        {
            t_stopped = stoppedHere = true;
            return false;
        }
        t_depth++;
        return true;
    }

    public static void Leave()
    {
        if (--t_depth > 0)
            return;
        t_calls = 0;
        t_stopped = false;
    }
}
