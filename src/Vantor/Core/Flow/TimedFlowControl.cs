namespace Vantor;

/// <summary>A token-bucket rate limiter, measured in seconds. Keep it in a writable field.</summary>
[Serializable]
public struct TimedFlowControl
{
    /// <summary>The least time between two granted requests.</summary>
    public float minCooldown;

    /// <summary>The time it takes to earn one request.</summary>
    public float increaseCooldown;

    /// <summary>The most requests that can be saved up.</summary>
    public float maxStack;

    [Transient]
    private float _lastSpawnTime;

    [Transient]
    private float _stack;

    private readonly float FullCredit => maxStack * increaseCooldown;

    /// <summary>Fills the bucket.</summary>
    public void Initialize()
    {
        _lastSpawnTime = float.NegativeInfinity;
        _stack = FullCredit;
    }

    /// <summary>Asks for one request at <paramref name="time"/>, read from any one monotonic clock.</summary>
    public bool TryGetOne(float time)
    {
        var since = time - _lastSpawnTime;
        var credit = since + _stack;
        if (since < minCooldown || credit < increaseCooldown)
            return false;
        _lastSpawnTime = time;
        _stack = MathF.Min(credit, FullCredit) - increaseCooldown;
        return true;
    }
}
