using System.Collections.Concurrent;

namespace Vantor.Engine;

/// <summary>Brings continuations from other threads back to the frame loop.</summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = [];

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    public void Post(Action action) => Post(static state => ((Action)state!)(), action);

    public override SynchronizationContext CreateCopy() => this;

    internal void RunPosted()
    {
        // Work posted by this work waits a frame, so the loop always ends.
        for (var remaining = _posted.Count; remaining > 0 && _posted.TryDequeue(out var work); remaining--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception exception)
            {
                TaskFaults.Report(exception);
            }
        }
    }
}
