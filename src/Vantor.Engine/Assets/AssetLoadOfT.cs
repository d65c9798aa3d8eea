/*
 * Runs a load function at most once, in the next frame or sooner through CompleteNow, and keeps
 * its result or error. The constructor queues CompleteNow, so an earlier call or a release turns
 * the queued one into a no-op. Awaiting goes through AsTask, which settles a task once the load
 * finishes.
 */
using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>A load that ends in the next frame. Awaiting it gives the result, or throws what stopped it.</summary>
public sealed class AssetLoad<T> : AssetLoad
    where T : class
{
    private readonly string _address;
    private readonly Func<T> _load;
    private readonly Action<T>? _release;

    public AssetLoad(string address, Func<T> load, Action<T>? release = null)
    {
        (_address, _load, _release) = (address, load, release);
        Wait.NextFrame().OnCompleted(() => CompleteNow());
    }

    /// <summary>Null until the load has succeeded.</summary>
    public T? Result { get; private set; }

    public override object? UntypedResult => Result;

    /// <summary>Finishes the load without waiting for the next frame.</summary>
    public T? CompleteNow()
    {
        if (IsDone || IsReleased)
            return Result;

        Exception? error = null;
        try
        {
            Result = _load();
        }
        catch (Exception exception)
        {
            error = exception;
            Log.Error($"Cannot load \"{_address}\": {exception}");
        }
        // Reached on failure too, so waiters receive the exception, while the caller of
        // CompleteNow just gets null.
        Finish(error);
        return Result;
    }

    public override void Release()
    {
        // A load that is still pending or has failed holds no result, so there is nothing to hand
        // back.
        if (!IsReleased && Result is not null)
            _release?.Invoke(Result);
        IsReleased = true;
    }

    public TaskAwaiter<T> GetAwaiter() => AsTask().GetAwaiter();

    public Task<T> AsTask()
    {
        var source = new TaskCompletionSource<T>();
        void Settle(AssetLoad _)
        {
            if (Error is null)
                source.SetResult(Result!);
            else
                source.SetException(Error);
        }

        // A finished load settles at once, since a late Completed handler would wait a frame.
        if (IsDone)
            Settle(this);
        else
            Completed += Settle;
        return source.Task;
    }
}
