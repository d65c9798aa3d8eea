/*
 * Code that waits is held here in one list for each point of the frame, and Resume runs the
 * continuations in a list whose waits are over. A wait is over once its token is cancelled, it is
 * due, or its condition throws. A thrown exception is kept in a field just while that waiter's
 * continuation runs, so the continuation can call ThrowIfConditionFailed to rethrow it.
 */
using System.Runtime.ExceptionServices;

namespace Vantor.Engine;

/// <summary>Resumes waiting code in the order in which it began to wait.</summary>
internal sealed class WaitScheduler
{
    private static readonly PerRun<WaitScheduler> Instance = new(() => new());

    /// <summary>
    /// Indexed by the value of WaitPoint, so a new point needs another list here.
    /// </summary>
    private readonly List<(FrameWait Wait, Action Continuation)>[] _waiting =
    [
        [],
        [],
        [],
    ];
    private Exception? _conditionFault;

    public static WaitScheduler Current => Instance.Value;

    public void Add(FrameWait wait, Action continuation) => _waiting[(int)wait.Point].Add((wait, continuation));

    public void Resume(WaitPoint point)
    {
        var waiting = _waiting[(int)point];
        // Continuations may add waits to this same list; those land at or past count, so they stay
        // for the next call.
        var (count, kept) = (waiting.Count, 0);
        for (var i = 0; i < count; i++)
        {
            var entry = waiting[i];
            if (!IsOver(entry.Wait))
            {
                waiting[kept++] = entry;
                continue;
            }

            Log.Guard(entry.Continuation);
            // Cleared even if the continuation did not collect it, or the next waiter would
            // receive it.
            _conditionFault = null;
        }
        waiting.RemoveRange(kept, count - kept);
    }

    /// <summary>Hands what a wait's condition threw to the code that waited.</summary>
    public void ThrowIfConditionFailed()
    {
        if (_conditionFault is not { } fault)
            return;

        _conditionFault = null;
        ExceptionDispatchInfo.Throw(fault);
    }

    private bool IsOver(in FrameWait wait)
    {
        try
        {
            return wait.Token.IsCancellationRequested || wait.IsDue;
        }
        catch (Exception exception)
        {
            _conditionFault = exception;
            return true;
        }
    }
}
