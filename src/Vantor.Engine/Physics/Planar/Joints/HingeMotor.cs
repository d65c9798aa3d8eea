namespace Vantor.Engine;

/// <summary>Drives a hinge at <paramref name="Speed"/> degrees a second, anticlockwise, as far as its torque allows.</summary>
public readonly record struct HingeMotor(float Speed, float MaxTorque);
