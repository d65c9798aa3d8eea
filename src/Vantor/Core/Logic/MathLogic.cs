/*
 * Holds the plain float arithmetic that LogicEvaluator applies to operands it has read.
 */
namespace Vantor;

/// <summary>The arithmetic that every expression may use.</summary>
public sealed class MathLogic : ILogic
{
    [LogicFunction("+")]
    public static float Add(float f1, float f2) => f1 + f2;

    [LogicFunction("-")]
    public static float Substract(float f1, float f2) => f1 - f2;

    [LogicFunction("*")]
    public static float Multiply(float f1, float f2) => f1 * f2;

    /// <summary>
    /// Division by zero does not throw: it gives an infinity, or NaN for 0 / 0.
    /// </summary>
    [LogicFunction("/")]
    public static float Divide(float f1, float f2) => f1 / f2;

    /// <summary>
    /// A comparison with NaN is false, so f2 is returned: NaN and 1 give 1, but 1 and NaN give NaN.
    /// </summary>
    [LogicFunction("min")]
    public static float Min(float f1, float f2) => f1 < f2 ? f1 : f2;

    [LogicFunction("max")]
    public static float Max(float f1, float f2) => f1 > f2 ? f1 : f2;
}
