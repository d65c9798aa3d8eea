namespace Vantor.Core.Components;

/// <summary>A range of floats, from which values are drawn uniformly.</summary>
[Serializable]
public struct IntervalF(float min, float max)
{
    public float min = min;
    public float max = max;

    public readonly float Random() => Rng.Range(min, max);
}
