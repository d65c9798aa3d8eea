namespace Vantor;

/// <summary>Marks an int field that holds an animation id of an <see cref="AAnimation"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AnimationAttribute(bool includeNone = true) : Attribute
{
    public readonly bool includeNone = includeNone;
}
