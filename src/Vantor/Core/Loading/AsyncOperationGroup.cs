namespace Vantor;

/// <summary>Waits for a set of loads and reports once all have ended, whether or not they succeeded.</summary>
public sealed partial class AsyncOperationGroup
{
    private readonly List<IOperation> _operations = [];
    private int _completedCount;
    private bool _started;
    private bool _failed;
    private AssetLoadStatus _status;
    private Exception? _exception;

    /// <summary>Raised whenever the started group is found complete: inside <see cref="Start"/> if nothing is left.</summary>
    public event Action<AsyncOperationGroup>? OnCompleted;

    /// <summary>Pending until the group first completes; it survives <see cref="Destroy"/>.</summary>
    public AssetLoadStatus Status => _status;

    /// <summary>The error of the operation that failed last.</summary>
    public Exception? Exception => _exception;

    public int OperationCount => _operations.Count;

    public float Progress
    {
        get
        {
            if (!_started)
                return 0;
            var sum = 0f;
            foreach (var operation in _operations)
                sum += operation.PercentComplete;
            return OperationCount == 0 ? 1 : sum / OperationCount;
        }
    }

    public static AsyncOperationGroup New() => new();

    public IOperation GetOperation(int index) => _operations[index];

    public void Add(SceneLoad operation) => Add(new AsyncOperationWrapper(operation));

    public void Add(AssetLoad handle) => Add(new AssetLoadWrapper(handle));

    public void Add(IOperation operation)
    {
        _operations.Add(operation);
        operation.OnComplete += OperationCompleted;
        UpdateStatus(fail: false);
    }

    public void Start()
    {
        _started = true;
        UpdateStatus(fail: false);
    }

    public void Execute() => Start();

    /// <summary>Forgets the operations, so that the group can be filled again. Its outcome and subscribers stay.</summary>
    public void Destroy()
    {
        foreach (var operation in _operations)
            operation.OnComplete -= OperationCompleted;
        _operations.Clear();
        _completedCount = 0;
        _started = _failed = false;
    }

    public override string ToString() => $"{GetType().FullName}: {OperationCount}";

    private void OperationCompleted(IOperation operation)
    {
        _completedCount++;
        if (operation.IsFailed)
            _exception = operation.OperationException;
        UpdateStatus(operation.IsFailed);
    }

    private void UpdateStatus(bool fail)
    {
        _failed |= fail;
        if (!_started || _completedCount != OperationCount)
            return;
        _status = _failed ? AssetLoadStatus.Failed : AssetLoadStatus.Succeeded;
        OnCompleted?.Invoke(this);
    }
}
