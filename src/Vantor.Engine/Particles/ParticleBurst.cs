namespace Vantor.Engine;

/// <summary>Particles that leave together, at a time in seconds from the start of each cycle.</summary>
/// <remarks>A count below none, or a time that is no number or below none, is refused as the burst is made.</remarks>
public readonly record struct ParticleBurst
{
    private readonly int _count;
    private readonly float _time;

    public ParticleBurst(int count, float time = 0)
    {
        Count = count;
        Time = time;
    }

    /// <summary>Particles in the burst, 0 or more.</summary>
    public int Count
    {
        get => _count;
        init =>
            _count =
                value >= 0
                    ? value
                    : throw new ArgumentOutOfRangeException(
                        nameof(Count),
                        value,
                        "A ParticleBurst's Count takes a count of 0 or more."
                    );
    }

    /// <summary>Seconds from the start of the cycle, a finite number of 0 or more.</summary>
    public float Time
    {
        get => _time;
        init =>
            _time =
                float.IsFinite(value) && value >= 0
                    ? value
                    : throw new ArgumentOutOfRangeException(
                        nameof(Time),
                        value,
                        "A ParticleBurst's Time takes seconds, a finite number of 0 or more."
                    );
    }

    public void Deconstruct(out int count, out float time) => (count, time) = (_count, _time);
}
