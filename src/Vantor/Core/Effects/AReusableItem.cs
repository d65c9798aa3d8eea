namespace Vantor;

/// <summary>A short effect that can be pooled. It counts as finished once <see cref="IsActive"/> is false.</summary>
public abstract class AReusableItem : Component
{
    private int _runId;

    /// <summary>Grows with every play, which tells one use of a pooled instance from the next.</summary>
    public int RunId => _runId;

    /// <summary>The cache that last played this instance; null after a play in place.</summary>
    [Transient]
    public ReusableCache? Cache { get; set; }

    /// <summary>The fixed-step clock when the current play started.</summary>
    [Transient]
    public float BirthTime
    {
        get;
        set => field = Refuse.NotANumber(value, nameof(BirthTime));
    }

    public float Age => Clock.FixedTime - BirthTime;

    public abstract bool IsActive { get; }

    /// <summary>Plays the effect where it stands, without a cache.</summary>
    public void Play() => Play(null);

    /// <summary>Plays the effect for a cache and returns the new run id.</summary>
    public int Play(ReusableCache? cache)
    {
        Cache = cache;
        _runId++;
        BirthTime = Clock.FixedTime;
        OnPlay();
        return _runId;
    }

    /// <summary>Lets the effect run out: an ending sound may play, live particles may finish.</summary>
    public abstract void Stop();

    public abstract void StopImmediately();

    protected abstract void OnPlay();
}
