using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Vantor.Engine;

/// <summary>
/// Work that runs on a thread of its own in turns with the main thread, so that work which cannot be cut into pieces
/// by hand, such as building a large template, is spread over frames. The main thread waits while the work has its
/// turn, and the work waits while the main thread has its own: only one of them ever runs, so the work may touch what
/// the main thread does. A turn ends at the first <see cref="MayPause"/> after its time is up, at a point where nothing
/// is half made that the main thread might meet: not inside a type's initialiser, a lazy value, a per-run value or a
/// copy. An asset that the main thread asks for while the work is building it is finished at once (see
/// <see cref="FinishFor"/>).
/// </summary>
public sealed class TurnTakingWork
{
    // Looking at the stack to see whether a pause is safe costs tens of microseconds: after a refusal, look again only
    // at every so many calls.
    private const int CallsBetweenLooks = 16;

    [ThreadStatic]
    private static TurnTakingWork? _onThisThread;

    private static TurnTakingWork? _paused;

    private readonly SemaphoreSlim _workTurn = new(0);
    private readonly SemaphoreSlim _mainTurn = new(0);
    private readonly Action _work;
    private readonly SynchronizationContext? _context = SynchronizationContext.Current;
    private long _deadline;
    private Func<bool>? _isEnough;
    private bool _abandoned;
    private int _callsToNextLook;
    private Thread? _thread;
    private ExceptionDispatchInfo? _fault;

    public TurnTakingWork(Action work) => _work = work;

    /// <summary>Whether the work has returned or thrown.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Whether the caller is the work of a <see cref="TurnTakingWork"/>, which stands in for the main thread.</summary>
    public static bool IsTakingTurn => _onThisThread is not null;

    /// <summary>
    /// Gives the work a turn of about <paramref name="turn"/> and waits for it to pause or finish; rethrows what the
    /// work threw.
    /// </summary>
    public void TakeTurn(TimeSpan turn) =>
        Run(Stopwatch.GetTimestamp() + (long)(turn.TotalSeconds * Stopwatch.Frequency), null);

    /// <summary>
    /// Lets the paused work go on, if there is any and it runs on another thread than the caller's, until
    /// <paramref name="isDone"/> says what the caller needs is done, or the work finishes. Returns whether it did so.
    /// </summary>
    public static bool FinishFor(Func<bool> isDone)
    {
        if (_paused is not { } work || _onThisThread == work)
            return false;
        while (!work.IsFinished && !isDone())
            work.Run(long.MaxValue, isDone);
        return true;
    }

    /// <summary>Ends paused work that will get no more turns: its pause throws, which unwinds it.</summary>
    public void Abandon()
    {
        if (IsFinished || _thread is null)
            return;
        _abandoned = true;
        Run(long.MaxValue, null);
    }

    /// <summary>Ends the turn here if its time is up and nothing is half made; called from often-used constructors.</summary>
    public static void MayPause()
    {
        if (_onThisThread is { } work)
            work.PauseIfDue();
    }

    private void Run(long deadline, Func<bool>? isEnough)
    {
        if (IsFinished)
            return;
        (_deadline, _isEnough) = (deadline, isEnough);
        _paused = null;
        if (_thread is null)
        {
            // Content builds nest deeply; the main thread's stack is as large.
            _thread = new Thread(Body, maxStackSize: 8 << 20) { Name = "Turn-taking work", IsBackground = true };
            Runtime.Active?.AtEnd(Abandon);
            _thread.Start();
        }
        else
            _workTurn.Release();
        _mainTurn.Wait();
        if (!IsFinished)
            _paused = this;
        if (_fault is { } fault)
        {
            _fault = null;
            fault.Throw();
        }
    }

    private void Body()
    {
        _onThisThread = this;
        SynchronizationContext.SetSynchronizationContext(_context);
        try
        {
            _work();
        }
        catch (OperationCanceledException) when (_abandoned) { }
        catch (Exception fault)
        {
            _fault = ExceptionDispatchInfo.Capture(fault);
        }
        finally
        {
            _onThisThread = null;
            IsFinished = true;
            _mainTurn.Release();
        }
    }

    private void PauseIfDue()
    {
        if (_isEnough is { } isEnough ? !isEnough() : Stopwatch.GetTimestamp() < _deadline)
            return;
        if (_callsToNextLook > 0)
        {
            _callsToNextLook--;
            return;
        }
        if (!IsSafeToPause())
        {
            _callsToNextLook = CallsBetweenLooks;
            return;
        }
        _mainTurn.Release();
        _workTurn.Wait();
        if (_abandoned)
            throw new OperationCanceledException("The work was abandoned.");
    }

    private static bool IsSafeToPause()
    {
        foreach (var frame in new StackTrace(skipFrames: 2, fNeedFileInfo: false).GetFrames())
        {
            var method = frame.GetMethod();
            if (method is null || method.IsConstructor && method.IsStatic)
                return false;
            var type = method.DeclaringType;
            if (type is null)
                continue;
            if (type.IsGenericType)
                type = type.GetGenericTypeDefinition();
            if (
                type == typeof(Lazy<>)
                || type == typeof(LazyInitializer)
                || type == typeof(PerRun<>)
                || type == typeof(Copier)
            )
                return false;
        }
        return true;
    }
}
