namespace Vantor;

/// <summary>Names the phases of an <see cref="AnimatorSplitter"/> field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AnimatorSplitterAttribute(params string[] constantIndexNames) : Attribute
{
    public readonly string[] constantIndexNames = constantIndexNames;
}
