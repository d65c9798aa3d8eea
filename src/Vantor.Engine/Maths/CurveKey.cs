namespace Vantor.Engine;

/// <summary>A point of a <see cref="HermiteCurve"/> with its slopes. An infinite slope makes a step.</summary>
public record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
