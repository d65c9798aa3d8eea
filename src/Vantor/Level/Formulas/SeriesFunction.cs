namespace Vantor;

/// <summary>A number that grows with a level: a table of first values, then a formula over the level X.</summary>
[Serializable]
public struct SeriesFunction : ILogic<float>, IExtends<MathLogic>, IExtends<BoolLogic>, ILogicFunctions
{
    public byte[]? data;
    public float[]? predefinedValues;

    [Transient]
    private float _level;

    private readonly LogicEvaluator<SeriesFunction> Evaluator => new(data!, this);

    [LogicFunction("^")]
    public static float Pow(float value, float power) => (float)Math.Pow(value, power);

    /// <summary>Gives <paramref name="value"/> on every <paramref name="mod"/>-th level, else 0.</summary>
    [LogicFunction("x, mod =>", 2)]
    public static float IfMod(float level, float mod, float value) => level >= 0 && (int)level % mod == 0 ? value : 0;

    [LogicFunction("Level", 0)]
    public readonly float GetX() => _level;

    /// <summary>The value at a level. A formula never gives less than 0.</summary>
    public float EvaluateF(int level)
    {
        _level = level;
        if (level < predefinedValues?.Length)
            return predefinedValues[level];
        return MathLogic.Max(EvaluateFloat(), 0);
    }

    /// <summary>The value at a level, rounded half to even and capped at the largest int.</summary>
    public int Evaluate(int level) => (int)MathF.Round(EvaluateF(level));

    public readonly float EvaluateFloat() => Evaluator.Float();

    public readonly bool EvaluateBool() => Evaluator.Bool();

    public readonly int EvaluateInt() => Evaluator.Int();

    public readonly float EvaluateFloat(ref int index) => Evaluator.Float(ref index);

    public readonly bool EvaluateBool(ref int index) => Evaluator.Bool(ref index);

    public readonly int EvaluateInt(ref int index) => Evaluator.Int(ref index);

    readonly float ILogicFunctions.Call(int function, int parameterLength, ref int index) =>
        function switch
        {
            LogicFunctionId.GetX => GetX(),
            LogicFunctionId.Pow => Pow(EvaluateFloat(ref index), EvaluateFloat(ref index)),
            LogicFunctionId.IfMod => IfMod(
                EvaluateFloat(ref index),
                EvaluateFloat(ref index),
                EvaluateFloat(ref index)
            ),
            _ => 0,
        };

    /// <summary>Asks authoring tools to show a series without its graph.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class NoGraphAttribute : Attribute;
}
