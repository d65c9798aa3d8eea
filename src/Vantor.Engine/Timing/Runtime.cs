namespace Vantor.Engine;

/// <summary>One run of the engine. The host supplies time and events; disposing it tears the game down.</summary>
public sealed class Runtime : IDisposable
{
    private readonly List<Action> _endActions = [];
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private int _mainThreadId = Environment.CurrentManagedThreadId;
    private bool _quitDelivered;

    static Runtime() => TaskScheduler.UnobservedTaskException += (_, fault) => TaskFaults.Report(fault.Exception);

    public Runtime(RuntimeOptions options)
    {
        if (Active is not null)
            throw new InvalidOperationException("Dispose of the running engine before starting another.");

        Options = options;
        Seed = options.Seed ?? options.WallClock.GetUtcNow().Ticks;
        Active = this;
        SynchronizationContext.SetSynchronizationContext(MainThread);
    }

    public static Runtime Current => Active ?? throw new InvalidOperationException("The engine is not running.");

    /// <summary>The running engine, if there is one.</summary>
    public static Runtime? Active { get; private set; }

    public RuntimeOptions Options { get; }
    public long Seed { get; }
    public bool HasFocus { get; private set; } = true;
    public bool IsPaused { get; private set; }

    /// <summary>The game asked to end; the host answers with <see cref="Quit"/>.</summary>
    public bool QuitRequested { get; internal set; }

    /// <summary>Other threads post here to have work done in the next frame.</summary>
    public MainThreadContext MainThread { get; } = new();

    /// <summary>Whether the caller is on the thread that steps the frames, the only one that may touch the scene.</summary>
    public bool IsOnMainThread => Environment.CurrentManagedThreadId == _mainThreadId || TurnTakingWork.IsTakingTurn;

    internal ClockState Clocks { get; } = new();

    /// <summary>Runs one frame that lasted <paramref name="seconds"/>, a finite time of none or more.</summary>
    public void Step(float seconds)
    {
        RequireTime(seconds);
        _mainThreadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        (Options.WallClock as ManualWallClock)?.Advance(TimeSpan.FromSeconds(seconds));
        Clocks.BeginFrame(seconds);
        FrameLoop.RunFrame(this);
    }

    /// <summary>Lets time pass without a frame, as while minimised: only the real and the wall clock move.</summary>
    public void Idle(float seconds)
    {
        RequireTime(seconds);
        (Options.WallClock as ManualWallClock)?.Advance(TimeSpan.FromSeconds(seconds));
        Clocks.Idle(seconds);
    }

    // A frame of no number would stop every clock's arithmetic, and one below none would run the clocks back.
    private static void RequireTime(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0)
            throw new ArgumentOutOfRangeException(
                nameof(seconds),
                seconds,
                "A frame lasts a finite time of none or more."
            );
    }

    public void SetFocus(bool focused)
    {
        if (HasFocus == focused)
            return;

        HasFocus = focused;
        Scene.FindAll<Component>().ForEach(component => component.NotifyFocus(focused));
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;

        IsPaused = paused;
        Scene.FindAll<Component>().ForEach(component => component.NotifyPause(paused));
    }

    /// <summary>Tells the game, once, that it is about to end. Disposing without this is how a crash looks to it.</summary>
    public void Quit()
    {
        if (_quitDelivered)
            return;

        _quitDelivered = QuitRequested = true;
        Scene.FindAll<Component>().ForEach(component => component.NotifyQuit());
    }

    public void Dispose()
    {
        if (Active != this)
            return;

        Scene.State.DestroyAll();
        FrameLoop.Run(FramePhase.Shutdown);
        _endActions.ForEach(action => action());
        Active = null;
        if (SynchronizationContext.Current == MainThread)
            SynchronizationContext.SetSynchronizationContext(_outerContext);
    }

    // Per-run state can be first made on a worker that readies content ahead of the main thread.
    internal void AtEnd(Action action)
    {
        lock (_endActions)
            _endActions.Add(action);
    }
}
