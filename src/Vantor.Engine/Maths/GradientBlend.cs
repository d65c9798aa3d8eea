namespace Vantor.Engine;

/// <summary>What a <see cref="Gradient"/> gives between two stops.</summary>
public enum GradientBlend
{
    Smooth,

    /// <summary>The value of the stop that comes next.</summary>
    Stepped,
}
