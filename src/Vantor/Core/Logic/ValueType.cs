namespace Vantor.Logic;

/// <summary>The result types that expressions know.</summary>
public enum ValueType
{
    Bool = 0,
    Float = 1,
    Int = 2,
    Other = 64,
}
