namespace Vantor.Engine;

/// <summary>Runs tweens, pauses and calls in order. A tween that is added no longer runs by itself.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<List<Tween>> _steps = [];
    private readonly List<Tween> _alongside = [];
    private int _step;

    internal TweenSequence() { }

    /// <summary>Starts when everything added by <c>Then</c> and <c>With</c> so far has ended.</summary>
    public TweenSequence Then(Tween tween)
    {
        _steps.Add([Adopt(tween)]);
        return this;
    }

    /// <summary>Starts together with the previous step.</summary>
    public TweenSequence With(Tween tween)
    {
        if (_steps.Count == 0)
            return Then(tween);
        _steps[^1].Add(Adopt(tween));
        return this;
    }

    /// <summary>Starts at a fixed time from the sequence's start, whatever the other steps do.</summary>
    public TweenSequence At(float seconds, Tween tween)
    {
        _alongside.Add(Adopt(tween.After(tween.Delay + seconds)));
        return this;
    }

    public TweenSequence Hold(float seconds) => Then(Interval(seconds));

    public TweenSequence Call(Action action) => Then(Interval(0).OnComplete(action));

    private protected override bool Run(ref float seconds)
    {
        bool alongsideEnded = RunAll(_alongside, seconds, out float alongsideLeft);
        while (_step < _steps.Count && IsRunning)
        {
            int step = _step;
            if (!RunAll(_steps[step], seconds, out seconds))
                return false;
            _step = Math.Max(_step, step + 1);
        }
        seconds = Math.Min(seconds, alongsideLeft);
        return alongsideEnded;
    }

    private protected override void OnKilled()
    {
        foreach (Tween tween in _steps.SelectMany(step => step).Concat(_alongside))
            tween.Kill();
    }

    private static bool RunAll(List<Tween> tweens, float seconds, out float left)
    {
        bool ended = true;
        left = seconds;
        for (int i = 0; i < tweens.Count; i++)
        {
            left = Math.Min(left, tweens[i].Advance(seconds));
            ended &= !tweens[i].IsRunning;
        }
        return ended;
    }

    private static Tween Adopt(Tween tween)
    {
        tween.IsNested = true;
        return tween;
    }
}
