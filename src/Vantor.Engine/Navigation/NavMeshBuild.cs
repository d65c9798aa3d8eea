namespace Vantor.Engine;

/// <summary>
/// A build running on a worker. It reads only its own copy of the sources; its result and its completion come on the
/// main thread, at a frame's posted work. Once cancelled it reports no mesh, however far the worker got.
/// </summary>
public sealed class NavMeshBuild
{
    private readonly CancellationTokenSource _cancel = new();
    private Action<NavMeshBuild>? _completed;

    private NavMeshBuild() { }

    public bool IsDone { get; private set; }
    public bool IsCancelled => _cancel.IsCancellationRequested;

    /// <summary>The mesh, once done; null when there was nothing to build or the build was cancelled.</summary>
    public NavMeshData? Data { get; private set; }

    /// <summary>Runs on the main thread when the build is done; at once when it already is.</summary>
    public event Action<NavMeshBuild> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    /// <summary>Drops the result: the build completes with no mesh, and its handlers run all the same.</summary>
    public void Cancel() => _cancel.Cancel();

    internal static NavMeshBuild Start(NavBuildSettings settings, NavBuildSource[] sources, Bounds bounds)
    {
        var build = new NavMeshBuild();
        MainThreadContext mainThread = Runtime.Current.MainThread;
        CancellationToken token = build._cancel.Token;
        _ = Task.Run(() =>
        {
            NavMeshData? data = null;
            try
            {
                if (!token.IsCancellationRequested)
                    data = NavMeshBuilder.Build(settings, sources, bounds);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
            mainThread.Post(() => build.Finish(data));
        });
        return build;
    }

    private void Finish(NavMeshData? data)
    {
        Data = IsCancelled ? null : data;
        IsDone = true;
        Action<NavMeshBuild>? completed = _completed;
        _completed = null;
        completed?.Invoke(this);
    }
}
