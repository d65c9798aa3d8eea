namespace Vantor.Engine;

/// <summary>A number drawn anew for each particle, written as one value or as <c>(min, max)</c>.</summary>
public readonly record struct RandomRange(float Min, float Max)
{
    public static implicit operator RandomRange(float value) => new(value, value);

    public static implicit operator RandomRange((float Min, float Max) range) => new(range.Min, range.Max);
}
