namespace Vantor.Engine;

/// <summary>A load in progress, whatever it loads.</summary>
[Shared]
public abstract class AssetLoad
{
    private Action<AssetLoad>? _completed;

    /// <summary>Raised once, on success or failure. A handler added later is called in the next frame.</summary>
    public event Action<AssetLoad> Completed
    {
        add
        {
            if (IsDone && _completed is null)
                Wait.NextFrame().OnCompleted(RaiseCompleted);
            _completed += value;
        }
        remove => _completed -= value;
    }

    public AssetLoadStatus Status { get; private set; }
    public bool IsDone => Status != AssetLoadStatus.Pending;
    public bool IsReleased { get; private protected set; }
    public Exception? Error { get; private set; }
    public abstract object? UntypedResult { get; }

    /// <summary>Gives up the result. A load released while pending never completes.</summary>
    public abstract void Release();

    private protected void Finish(Exception? error)
    {
        Error = error;
        Status = error is null ? AssetLoadStatus.Succeeded : AssetLoadStatus.Failed;
        RaiseCompleted();
    }

    private void RaiseCompleted()
    {
        var handlers = _completed;
        _completed = null;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Log.Guard(() => handler(this));
    }
}
