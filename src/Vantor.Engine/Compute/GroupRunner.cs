namespace Vantor.Engine;

/// <summary>
/// Shares one dispatch's groups out among the calling thread and up to a core's worth of pool threads, in runs of so
/// many groups, each run taken by whichever thread comes for one first. The calling thread takes runs too and waits
/// only for runs under way, never for a pool thread that has not started, so a busy pool slows a dispatch but cannot
/// hold it up. Runners are kept and used again: once there is one for each dispatch under way at a time, a dispatch
/// allocates nothing, where a parallel loop made a closure, its state and its tasks every time.
/// </summary>
internal sealed class GroupRunner : IThreadPoolWorkItem
{
    private static readonly Stack<GroupRunner> Idle = new();

    // The calling thread waits on a lock of the runner's own: a slim event makes its lock the first time a wait blocks,
    // which under load happens first in some later dispatch, and that dispatch then allocated.
    private readonly object _finishing = new();
    private bool _finished;
    private GroupBody? _body;
    private ComputeBindings? _bindings;
    private Vector3Int _size;
    private int _groupsX,
        _groupsY,
        _groups,
        _perTask,
        _runs;
    private int _nextRun,
        _doneRuns;

    // The calling thread and each pool thread asked to help; the last of them to leave puts the runner back. A pool
    // thread that starts after the dispatch ended finds no run left and leaves at once.
    private int _holders;
    private int _helpersLeft;
    private Exception? _fault;

    /// <summary>Runners kept for the next dispatch; a pool thread asked to help holds its runner until it has run.</summary>
    internal static int IdleCount
    {
        get
        {
            lock (Idle)
                return Idle.Count;
        }
    }

    /// <summary>Runs every group, blocks until all have run, and returns the first fault of any, which ends the rest.</summary>
    public static Exception? Run(
        GroupBody body,
        ComputeBindings bindings,
        Vector3Int size,
        int groupsX,
        int groupsY,
        int groups,
        int perTask
    )
    {
        GroupRunner runner;
        lock (Idle)
            runner = Idle.Count > 0 ? Idle.Pop() : new GroupRunner();
        return runner.RunAll(body, bindings, size, groupsX, groupsY, groups, perTask);
    }

    /// <summary>Runs groups <paramref name="from"/> up to <paramref name="to"/>, counted x first, then y, then z.</summary>
    public static void RunGroups(
        GroupBody body,
        ComputeBindings bindings,
        Vector3Int size,
        int groupsX,
        int groupsY,
        int from,
        int to
    )
    {
        for (var index = from; index < to; index++)
        {
            var group = new Vector3Int(index % groupsX, index / groupsX % groupsY, index / (groupsX * groupsY));
            body(new ComputeGroup(bindings, group, size));
        }
    }

    private Exception? RunAll(
        GroupBody body,
        ComputeBindings bindings,
        Vector3Int size,
        int groupsX,
        int groupsY,
        int groups,
        int perTask
    )
    {
        (_body, _bindings, _size, _groupsX, _groupsY, _groups, _perTask) = (
            body,
            bindings,
            size,
            groupsX,
            groupsY,
            groups,
            perTask
        );
        _runs = (groups + perTask - 1) / perTask;
        (_nextRun, _doneRuns, _fault, _finished) = (0, 0, null, false);
        _helpersLeft = Math.Min(_runs, Environment.ProcessorCount) - 1;
        _holders = 1;
        CallHelper();
        TakeRuns();
        AwaitRuns();
        var fault = _fault;
        (_body, _bindings, _fault) = (null, null, null);
        Leave();
        return fault;
    }

    void IThreadPoolWorkItem.Execute()
    {
        CallHelper();
        TakeRuns();
        Leave();
    }

    private void TakeRuns()
    {
        while (true)
        {
            var run = Interlocked.Increment(ref _nextRun) - 1;
            if (run >= _runs)
                return;
            if (Volatile.Read(ref _fault) is null)
            {
                try
                {
                    var from = run * _perTask;
                    RunGroups(_body!, _bindings!, _size, _groupsX, _groupsY, from, Math.Min(_groups, from + _perTask));
                }
                catch (Exception fault)
                {
                    Interlocked.CompareExchange(ref _fault, fault, null);
                }
            }
            if (Interlocked.Increment(ref _doneRuns) == _runs)
            {
                lock (_finishing)
                {
                    _finished = true;
                    Monitor.PulseAll(_finishing);
                }
            }
        }
    }

    /// <summary>Waits for the runs still under way, which are short: so it spins a little before it blocks.</summary>
    private void AwaitRuns()
    {
        for (var spin = new SpinWait(); !Volatile.Read(ref _finished) && !spin.NextSpinWillYield; )
            spin.SpinOnce();
        lock (_finishing)
        {
            while (!_finished)
                Monitor.Wait(_finishing);
        }
    }

    // Each helper, once it starts, calls the next while runs are left, as a parallel loop does: a dispatch that the
    // calling thread and a few helpers get through wakes no more cores than that.
    private void CallHelper()
    {
        if (Volatile.Read(ref _nextRun) >= _runs || Interlocked.Decrement(ref _helpersLeft) < 0)
            return;
        Interlocked.Increment(ref _holders);
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    private void Leave()
    {
        if (Interlocked.Decrement(ref _holders) != 0)
            return;
        lock (Idle)
            Idle.Push(this);
    }
}
