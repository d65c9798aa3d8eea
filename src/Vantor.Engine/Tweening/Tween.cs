using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>A timed change. It runs from the moment it is made, first updating in the next tween phase.</summary>
public abstract class Tween
{
    private TaskCompletionSource? _ended;
    private float _waited;
    private bool _started;

    private protected Tween() => TweenRunner.Current.Add(this);

    /// <summary>True until it has completed or been killed.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>True once it has reached its end; never for one that was killed on the way.</summary>
    public bool IsComplete { get; private set; }

    internal float Delay { get; set; }
    internal bool UsesRealTime { get; set; }
    internal bool IsNested { get; set; }
    internal object? Owner { get; set; }
    internal Action? Started { get; set; }
    internal Action? Completed { get; set; }

    public static ValueTween Value(float from, float to, float seconds, Action<float> set) =>
        Value(() => from, to, seconds, set);

    /// <summary>Tweens from whatever <paramref name="get"/> gives at the first update.</summary>
    public static ValueTween Value(Func<float> get, float to, float seconds, Action<float> set)
    {
        float from = 0;
        return new ValueTween(seconds, () => MathF.Abs(to - (from = get())), t => set(from * (1 - t) + to * t));
    }

    public static ValueTween Value(Func<Vector3> get, Vector3 to, float seconds, Action<Vector3> set)
    {
        Vector3 from = default;
        return new ValueTween(seconds, () => Vector3.Distance(from = get(), to), t => set(Vector3.Lerp(from, to, t)));
    }

    public static ValueTween Value(Func<Color> get, Color to, float seconds, Action<Color> set)
    {
        Vector4 from = default,
            end = ChannelValue.From(to);
        return new ValueTween(
            seconds,
            () => Vector4.Distance(from = ChannelValue.From(get()), end),
            t => set(ChannelValue.ToColor(Vector4.Lerp(from, end, t)))
        );
    }

    /// <summary>Changes nothing and completes after the given time.</summary>
    public static ValueTween Interval(float seconds) => new(seconds, static () => 0, static _ => { });

    public static TweenSequence Sequence() => new();

    /// <summary>Kills every tween that belongs to <paramref name="owner"/>.</summary>
    public static void KillAll(object owner, bool complete = false) => TweenRunner.Current.KillAll(owner, complete);

    /// <summary>Jumps to the end now, running the callbacks on the way.</summary>
    public void Complete() => Advance(float.PositiveInfinity);

    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        if (!IsRunning)
            return;
        IsRunning = false;
        OnKilled();
        _ended?.TrySetResult();
    }

    /// <summary>Finishes when the tween completes or is killed.</summary>
    public Task AsTask() => IsRunning ? (_ended ??= new TaskCompletionSource()).Task : Task.CompletedTask;

    public TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    /// <summary>Runs for the given time and returns what was left over of it.</summary>
    internal float Advance(float seconds)
    {
        if (Owner is not null && !Owner.IsAlive())
            Kill();
        if (!IsRunning)
            return seconds;

        if (!_started)
        {
            _waited += seconds;
            if (_waited < Delay)
                return 0;
            seconds = _waited - Delay;
            _started = true;
            Notify(Started);
            if (!IsRunning)
                return seconds;
        }

        try
        {
            if (Run(ref seconds) && IsRunning)
                Finish();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Kill();
        }
        return IsRunning ? 0 : seconds;
    }

    /// <summary>Returns true at the end, leaving the unused time in <paramref name="seconds"/>.</summary>
    private protected abstract bool Run(ref float seconds);

    private protected virtual void OnKilled() { }

    private void Finish()
    {
        IsRunning = false;
        IsComplete = true;
        Notify(Completed);
        _ended?.TrySetResult();
    }

    private static void Notify(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
