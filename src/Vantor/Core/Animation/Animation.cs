namespace Vantor;

/// <summary>One of the animations that an <see cref="AAnimation"/> can play.</summary>
public abstract class Animation
{
    public abstract float Duration { get; }
}
