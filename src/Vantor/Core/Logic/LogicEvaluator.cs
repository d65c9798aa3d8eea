/*
 * Computes the value of an expression stored as bytes in prefix order: a call's head, then its
 * operands. The method for the wanted type reads one item; a literal is the answer, while a call
 * reads its operands by recursion and then applies the function. The readers share one index by
 * reference, which moves on with each read, so operands must be read in the order they were
 * written. Shared functions are chosen here by id, and other float calls go to TFunctions.
 */
namespace Vantor;

/// <summary>The float functions that one kind of holder adds to the shared sets.</summary>
internal interface ILogicFunctions
{
    /// <summary>Reads the call's parameter and arguments and applies it; 0, reading nothing, for an unknown id.</summary>
    float Call(int function, int parameterLength, ref int index);
}

/// <summary>Evaluates byte code in place by recursive descent. Every operand is read, needed or not.</summary>
internal readonly struct LogicEvaluator<TFunctions>(byte[] code, TFunctions functions)
    where TFunctions : struct, ILogicFunctions
{
    public float Float(ref int index)
    {
        if (LogicExtensions.TryReadFloat(code, ref index, out float value, out int function, out int length))
            return value;
        // C# evaluates arguments left to right, so the first operand in the bytes becomes f1:
        // Substract, 5, 2 gives 3. The shared functions must carry no inline parameter, as only
        // functions.Call is told its length and can step over it.
        return function switch
        {
            LogicFunctionId.Add => MathLogic.Add(Float(ref index), Float(ref index)),
            LogicFunctionId.Substract => MathLogic.Substract(Float(ref index), Float(ref index)),
            LogicFunctionId.Multiply => MathLogic.Multiply(Float(ref index), Float(ref index)),
            LogicFunctionId.Divide => MathLogic.Divide(Float(ref index), Float(ref index)),
            LogicFunctionId.Min => MathLogic.Min(Float(ref index), Float(ref index)),
            LogicFunctionId.Max => MathLogic.Max(Float(ref index), Float(ref index)),
            _ => functions.Call(function, length, ref index),
        };
    }

    public bool Bool(ref int index)
    {
        if (LogicExtensions.TryReadBool(code, ref index, out bool value, out int function, out _))
            return value;
        // Comparisons read their operands as floats, connectives as bools. An id not listed leaves
        // index just past the id.
        return function switch
        {
            LogicFunctionId.Greater => BoolLogic.Greater(Float(ref index), Float(ref index)),
            LogicFunctionId.Smaller => BoolLogic.Smaller(Float(ref index), Float(ref index)),
            LogicFunctionId.GreaterAndEqual => BoolLogic.GreaterAndEqual(Float(ref index), Float(ref index)),
            LogicFunctionId.SmallerAndEqual => BoolLogic.SmallerAndEqual(Float(ref index), Float(ref index)),
            LogicFunctionId.Equals => BoolLogic.Equals(Float(ref index), Float(ref index)),
            LogicFunctionId.NotEquals => BoolLogic.NotEquals(Float(ref index), Float(ref index)),
            LogicFunctionId.And => BoolLogic.And(Bool(ref index), Bool(ref index)),
            LogicFunctionId.Or => BoolLogic.Or(Bool(ref index), Bool(ref index)),
            LogicFunctionId.Not => BoolLogic.Not(Bool(ref index)),
            _ => false,
        };
    }

    /// <summary>There are no int functions, so a call gives 0.</summary>
    public int Int(ref int index)
    {
        LogicExtensions.TryReadInt(code, ref index, out int value, out _, out _);
        return value;
    }

    /// <summary>
    /// The start must be the first byte of an item; it is a copy, so the caller's own index does
    /// not move. Null or empty code gives 0.
    /// </summary>
    public float Float(int start = 0) => code is { Length: > 0 } ? Float(ref start) : 0;

    public bool Bool(int start = 0) => code is { Length: > 0 } && Bool(ref start);

    public int Int(int start = 0) => code is { Length: > 0 } ? Int(ref start) : 0;
}
