namespace Vantor;

/// <summary>Marks an int field that holds the hash of an animator state.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class AnimatorStateAttribute(string? noneOption = null, string? animatorPropertyName = null) : Attribute
{
    public readonly string? noneOption = noneOption;
    public readonly string? animatorPropertyName = animatorPropertyName;
}
