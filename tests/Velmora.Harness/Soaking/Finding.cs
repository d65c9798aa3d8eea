namespace Vantor.Velmora.Harness;

/// <summary>Something that went wrong in a soak, with the turn and the last presses before it.</summary>
public sealed record Finding(FindingKind Kind, string Description, string Circumstances);
