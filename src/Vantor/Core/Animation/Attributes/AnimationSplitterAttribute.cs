namespace Vantor;

/// <summary>Names the phases of an <see cref="AnimationSpliter"/> field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AnimationSplitterAttribute(params string[] constantIndexNames) : Attribute
{
    public readonly string[] constantIndexNames = constantIndexNames;
}
