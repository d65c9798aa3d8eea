namespace Vantor.Engine;

/// <summary>A gradient's alpha at a time.</summary>
public record struct AlphaStop(float Alpha, float Time);
