namespace Vantor;

/// <summary>
/// On an output constant of a component's <c>Outputs</c>: the output asks its targets for something (a body, a
/// transform, a camera) and goes by their answer, so a wire from it to an input that answers nothing is refused where
/// the level is built, as a wire to a port that is not there is.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AsksAttribute : Attribute;

/// <summary>
/// On an input constant of a component's <c>Inputs</c>: the input answers the one who sent to it; with a kind, that it
/// answers a value of that kind (a number, a count, a place) rather than something of the level, so that a wire to it
/// from an output that asks for something of the level to go by is refused where the level is built.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AnswersAttribute(Type? kind = null) : Attribute
{
    public Type? Kind { get; } = kind;
}

/// <summary>
/// On an input constant of a component's <c>Inputs</c>: the value the input reads, as <see cref="PortValue"/> converts
/// it. A wire to it from an output that says it sends nothing, or a value of another kind, is refused where the level
/// is built. An input without it is not checked.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TakesAttribute(Type kind) : Attribute
{
    public Type Kind { get; } = kind;
}

/// <summary>
/// On an output constant of a component's <c>Outputs</c>: what the output sends, or with null, that it fires with no
/// value. An output without it is not checked.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SendsAttribute(Type? kind) : Attribute
{
    public Type? Kind { get; } = kind;
}
