namespace Vantor;

/// <summary>What a holder without an evaluator of its own answers.</summary>
public static class PlaceHolderLogicExtensions
{
    public static bool EvaluateBool(this ILogic logic) => false;

    public static float EvaluateFloat(this ILogic logic) => 0;

    public static int EvaluateInt(this ILogic logic) => 0;
}
