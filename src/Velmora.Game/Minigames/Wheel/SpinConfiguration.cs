namespace Vantor.Velmora;

/// <summary>One way for the prize wheel to turn. The curve runs from 0 to 1.</summary>
public sealed class SpinConfiguration
{
    public HermiteCurve curve = null!;
    public float duration;
    public int lapCount;
}
