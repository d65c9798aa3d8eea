/*
 * Gives function names numbers that stay the same between runs, so that stored byte code can refer
 * to functions and LogicEvaluator can switch on constants. Changing a constant cuts off byte code
 * that holds the old id.
 */
namespace Vantor;

/// <summary>The ids under which byte code calls functions: each is <see cref="Of"/> its name.</summary>
public static class LogicFunctionId
{
    public const int Greater = 75386272;
    public const int Smaller = 902029038;
    public const int GreaterAndEqual = -1338504463;
    public const int SmallerAndEqual = 695652767;
    public new const int Equals = 1014339031;
    public const int NotEquals = 1725725290;
    public const int And = -1226284009;
    public const int Or = 381169853;
    public const int Not = 1502599665;
    public const int Add = 292745765;
    public const int Substract = -1985963377;
    public const int Multiply = 1833781922;
    public const int Divide = -246177965;
    public const int Min = 339800066;
    public const int Max = 696030436;
    public const int Pow = 1502600084;
    public const int IfMod = 1137942305;
    public const int GetX = -1771882674;
    public const int itemCount = -919086084;

    public static int Of(string name)
    {
        Span<int> halves = [5381, 5381];
        // Characters at even and odd positions feed separate halves, and overflow wraps. "Add"
        // gives 5861888 and 177601, which combine to 292745765.
        for (int i = 0; i < name.Length; i++)
            halves[i % 2] = (halves[i % 2] * 33) ^ name[i];
        return halves[0] + halves[1] * 1566083941;
    }
}
