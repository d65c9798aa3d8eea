namespace Vantor;

/// <summary>
/// On an output constant of a component's <c>Outputs</c>: the output asks its targets for something (a body, a
/// transform, a camera) and goes by their answer, so a wire from it to an input that answers nothing is refused where
/// the level is built, as a wire to a port that is not there is.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AsksAttribute : Attribute;

/// <summary>On an input constant of a component's <c>Inputs</c>: the input answers the one who sent to it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AnswersAttribute : Attribute;
