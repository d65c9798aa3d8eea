namespace Vantor.Platformer.Character;

/// <summary>
/// A character's or a building's health, kept within 0 and its maximum by every setter. A health of no number is
/// refused: it would keep its owner alive through every hit.
/// </summary>
[Serializable]
public struct Health(float max)
{
    [Stored]
    private float _max = Number(max, nameof(max));

    [Stored]
    private float _current = max;

    public float Max
    {
        readonly get => _max;
        set
        {
            _max = Number(value, nameof(Max));
            _current = Math.Clamp(_current, 0, Math.Max(value, 0));
        }
    }

    public float Current
    {
        readonly get => _current;
        set => _current = Math.Clamp(Number(value, nameof(Current)), 0, Math.Max(_max, 0));
    }

    private static float Number(float value, string name) =>
        float.IsNaN(value) ? throw new ArgumentOutOfRangeException(name, value, "A health is a number.") : value;

    public readonly bool Alive => _current != 0;

    public readonly bool Full => _max == _current;

    public float Percentage
    {
        readonly get => _current / _max;
        set => Current = _max * value;
    }
}

/// <summary>
/// How much a character can take before a hit staggers it. Every hit drains it, it recovers over time, and when it
/// runs out it refills at once. Recovery is worked out when asked for: nothing ticks. Time is the physics clock.
/// </summary>
[Serializable]
public struct Poise
{
    [Stored]
    private float _max;

    [Transient]
    private float _current;

    [Transient]
    private float _lastSetTime;

    [Stored]
    private float _revocerRate;

    public float Max
    {
        readonly get => _max;
        set => _max = value;
    }

    public void Reset(float recoverRate)
    {
        _revocerRate = recoverRate;
        Reset();
    }

    public void Reset() => SetCurrent(_max);

    public void SetCurrent(float value)
    {
        _current = Math.Max(value, 0);
        _lastSetTime = Clock.FixedTime;
    }

    public readonly float GetCurrent() => Math.Min(_current + (_revocerRate * (Clock.FixedTime - _lastSetTime)), _max);

    /// <summary>True when the hit broke the poise, which then stands full again.</summary>
    public bool DecreasePoise(float amount)
    {
        SetCurrent(GetCurrent() - amount);
        if (_current != 0)
            return false;
        _current = _max;
        return true;
    }
}
