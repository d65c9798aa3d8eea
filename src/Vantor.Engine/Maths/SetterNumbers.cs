namespace Vantor.Engine;

/// <summary>
/// Refusals at the call of a number that a setter of the engine cannot mean: stored, it failed at every frame that
/// drew or laid it out, far from the call that set it, or drew nothing unsaid.
/// </summary>
internal static class SetterNumbers
{
    public static float Number(float value, string property) =>
        float.IsNaN(value)
            ? throw new ArgumentOutOfRangeException(property, value, $"{property} takes a number; it was given NaN.")
            : value;

    public static float ZeroOrMore(float value, string property) =>
        value >= 0 && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(
                property,
                value,
                $"{property} takes a finite number of 0 or more; it was given {value}."
            );
}
