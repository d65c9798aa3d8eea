namespace Vantor.AnimatorAI;

/// <summary>Where a movement state of an AI heads, and how near it stops.</summary>
public interface IAITarget
{
    Vector3 WorldTarget { get; }

    float StoppingDistance { get; }
}
