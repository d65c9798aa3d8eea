namespace Vantor.Engine;

/// <summary>Updates the run's tweens in the order in which they were made.</summary>
internal sealed class TweenRunner
{
    private static readonly PerRun<TweenRunner> Instance = new(() => new TweenRunner());

    private readonly List<Tween> _tweens = [];

    private TweenRunner() => FrameLoop.On(FramePhase.Tweens, Update);

    public static TweenRunner Current => Instance.Value;

    public void Add(Tween tween) => _tweens.Add(tween);

    public void KillAll(object owner, bool complete)
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (ReferenceEquals(_tweens[i].Owner, owner))
                _tweens[i].Kill(complete);
        }
    }

    private void Update()
    {
        // Tweens made by a callback wait for the next frame, so a chain of them cannot spin for ever.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            Tween tween = _tweens[i];
            if (!tween.IsNested)
                tween.Advance(tween.UsesRealTime ? Clock.UnscaledDelta : Clock.Delta);
        }
        _tweens.RemoveAll(static tween => !tween.IsRunning);
    }
}
