namespace Vantor;

/// <summary>
/// The smallest and largest value that a number field of level data can take; on a vector, array or list it holds for
/// each number in it. A level whose data breaks it is refused as it loads.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ValueRangeAttribute(double min, double max) : Attribute
{
    public double Min { get; } = min;
    public double Max { get; } = max;
}
