/*
 * Evaluates the expression in data through a LogicEvaluator that is handed this struct, with Call
 * supplying the power and item quantity functions.
 */
namespace Vantor;

/// <summary>A byte-coded expression over the quantities of upgrade items.</summary>
[Serializable]
public struct UpgradeLogic<T> : ILogic<T>, IExtends<MathLogic>, IExtends<BoolLogic>, ILogicFunctions
{
    public byte[]? data;
    /// <summary>
    /// Needs its manager and context before evaluation, as UpgradeManager.Evaluate provides;
    /// without them every quantity reads as 0.
    /// </summary>
    public UpgradeDefinition itemCount;

    private readonly LogicEvaluator<UpgradeLogic<T>> Evaluator => new(data!, this);

    public readonly float EvaluateFloat() => Evaluator.Float();

    public readonly bool EvaluateBool() => Evaluator.Bool();

    public readonly int EvaluateInt() => Evaluator.Int();

    public readonly float EvaluateFloat(ref int index) => Evaluator.Float(ref index);

    public readonly bool EvaluateBool(ref int index) => Evaluator.Bool(ref index);

    public readonly int EvaluateInt(ref int index) => Evaluator.Int(ref index);

    /// <summary>
    /// Arguments are evaluated left to right over one shared index, so the base precedes the
    /// exponent in the bytes. An unknown function gives 0.
    /// </summary>
    readonly float ILogicFunctions.Call(int function, int parameterLength, ref int index) =>
        function switch
        {
            LogicFunctionId.Pow => MathF.Pow(EvaluateFloat(ref index), EvaluateFloat(ref index)),
            LogicFunctionId.itemCount => itemCount.GetValue(LogicExtensions.ReadInt(data!, ref index, parameterLength)),
            _ => 0,
        };
}
