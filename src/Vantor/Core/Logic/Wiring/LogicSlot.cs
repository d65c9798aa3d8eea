namespace Vantor;

/// <summary>Describes an input or output slot of a component to authoring tools.</summary>
public readonly struct LogicSlot(
    string name,
    int id,
    Type? parameterType = null,
    Type? returnType = null,
    bool hidden = false
)
{
    public readonly Type? parameter = parameterType;
    public readonly Type? returnType = returnType;
    public readonly int id = id;
    public readonly string name = name;

    public bool Hidden => hidden;

    public override string ToString() => $"{name}\n{parameter?.Name ?? "void"}->{returnType?.Name ?? "void"}";
}
