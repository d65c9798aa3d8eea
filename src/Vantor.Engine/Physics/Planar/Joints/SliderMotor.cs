namespace Vantor.Engine;

/// <summary>Drives a slider at <paramref name="Speed"/> units a second along its axis, as far as its force allows.</summary>
public readonly record struct SliderMotor(float Speed, float MaxForce);
