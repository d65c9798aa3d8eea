/*
 * Holds side-effect-free functions that LogicEvaluator calls by id once it has read their
 * operands, and whose attributes give tools the symbol and its place.
 */
namespace Vantor;

/// <summary>The comparisons and connectives that every expression may use.</summary>
public sealed class BoolLogic : ILogic
{
    [LogicFunction(">")]
    public static bool Greater(float f1, float f2) => f1 > f2;

    [LogicFunction("<")]
    public static bool Smaller(float f1, float f2) => f1 < f2;

    [LogicFunction(">=")]
    public static bool GreaterAndEqual(float f1, float f2) => f1 >= f2;

    [LogicFunction("<=")]
    public static bool SmallerAndEqual(float f1, float f2) => f1 <= f2;

    /// <summary>
    /// Compares exactly, with no tolerance; NaN equals nothing, itself included.
    /// </summary>
    [LogicFunction("==")]
    public static bool Equals(float f1, float f2) => f1 == f2;

    [LogicFunction("!=")]
    public static bool NotEquals(float f1, float f2) => f1 != f2;

    /// <summary>
    /// Both operands are already evaluated when this is called, so the short circuit skips no
    /// bytes.
    /// </summary>
    [LogicFunction("&")]
    public static bool And(bool b1, bool b2) => b1 && b2;

    [LogicFunction("|")]
    public static bool Or(bool b1, bool b2) => b1 || b2;

    [LogicFunction("!", 0)]
    public static bool Not(bool b1) => !b1;
}
