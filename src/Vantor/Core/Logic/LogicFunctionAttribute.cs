namespace Vantor;

/// <summary>Offers a function to authoring tools, with its symbol and how many operands stand before it.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LogicFunctionAttribute(string symbol, int symbolLocation = 1) : Attribute
{
    public readonly string symbol = symbol;
    public readonly int symbolLocation = symbolLocation;
}
