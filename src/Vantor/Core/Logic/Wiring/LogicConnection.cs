/*
 * Compares wires by value, so that LogicConnections can refuse a duplicate, remove a wire given an
 * equal copy, and keep wires in hash sets.
 */
namespace Vantor;

/// <summary>A wire from an output slot of its owner to an input slot of another component.</summary>
[Serializable]
public struct LogicConnection(int input, int output, ElementReference target) : IEquatable<LogicConnection>
{
    public int input = input;
    public int output = output;
    public ElementReference target = target;

    /// <summary>
    /// Wires that differ only in input, say 0 and 1, are distinct, so one output can feed both
    /// slots of a target.
    /// </summary>
    public readonly bool Equals(LogicConnection other) =>
        input == other.input && output == other.output && target.id == other.target.id;

    public override readonly bool Equals(object? obj) => obj is LogicConnection other && Equals(other);

    /// <summary>
    /// Must combine only fields that Equals compares, or equal wires could miss each other in those
    /// sets.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(input, output, target.id);

    public static bool operator ==(LogicConnection left, LogicConnection right) => left.Equals(right);

    public static bool operator !=(LogicConnection left, LogicConnection right) => !left.Equals(right);
}
