namespace Vantor.Engine;

/// <summary>A seedable generator that gives the same sequence on every machine.</summary>
public sealed class RandomGenerator(long seed)
{
    private const int FloatSteps = (1 << 24) - 1;

    /// <summary>Everything the sequence depends on; store it to resume later.</summary>
    public ulong State { get; set; } = (ulong)seed;

    /// <summary>A uniform value in 0..1, both ends included.</summary>
    public float Value => (Next() >> 40) / (float)FloatSteps;

    public Vector2 InsideUnitCircle => Vector2.UnitX.Rotated(Range(0f, 360f)) * MathF.Sqrt(Value);

    public Vector3 OnUnitSphere
    {
        get
        {
            var z = Range(-1f, 1f);
            return new(Vector2.UnitX.Rotated(Range(0f, 360f)) * MathF.Sqrt(1f - z * z), z);
        }
    }

    public Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    /// <summary>A uniform value, both ends included.</summary>
    public float Range(float min, float max) => MathX.LerpUnclamped(min, max, Value);

    /// <summary>A uniform integer below <paramref name="maxExclusive"/>; <paramref name="min"/> for an empty range.</summary>
    public int Range(int min, int maxExclusive) =>
        maxExclusive <= min ? min : (int)(min + (long)(Next() % (ulong)((long)maxExclusive - min)));

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    // SplitMix64: any seed, zero included, is a good one.
    private ulong Next()
    {
        var bits = State += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
