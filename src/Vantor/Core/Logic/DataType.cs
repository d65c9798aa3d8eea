namespace Vantor;

/// <summary>What an item of an expression is: a literal or a function call.</summary>
public enum DataType
{
    Value,
    Node,
}
