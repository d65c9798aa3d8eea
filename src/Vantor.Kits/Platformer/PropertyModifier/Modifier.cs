namespace Vantor.Platformer.PropertyModifier;

/// <summary>A timed factor on some of an owner's numbers.</summary>
public record struct Modifier(float duration, float amount);
