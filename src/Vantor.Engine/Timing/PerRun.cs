namespace Vantor.Engine;

/// <summary>A static whose value is made on first use in each run, so that two games in one process share nothing.</summary>
/// <remarks>
/// A worker that readies content ahead of the main thread can be the first to ask, at the same moment as the main
/// thread: the value is made once, under a lock, and published with its run in one reference, so that a reader sees
/// either no value of this run or the whole of it. Once made, reading takes no lock.
/// </remarks>
[Shared]
public sealed class PerRun<T>(Func<T> create)
{
    private readonly Lock _making = new();
    private Slot? _slot;

    public T Value
    {
        get
        {
            var runtime = Runtime.Current;
            if (Volatile.Read(ref _slot) is { } slot && slot.Owner == runtime)
                return slot.Value;
            lock (_making)
            {
                if (_slot is { } made && made.Owner == runtime)
                    return made.Value;
                var value = create();
                Publish(value, runtime);
                return value;
            }
        }
        set
        {
            lock (_making)
                Publish(value, Runtime.Current);
        }
    }

    public bool HasValue => Volatile.Read(ref _slot) is not null;

    // Called under the lock.
    private void Publish(T value, Runtime runtime)
    {
        if (_slot?.Owner != runtime)
            runtime.AtEnd(Forget);
        Volatile.Write(ref _slot, new Slot(value, runtime));
    }

    private void Forget()
    {
        lock (_making)
            Volatile.Write(ref _slot, null);
    }

    private sealed record Slot(T Value, Runtime Owner);
}
