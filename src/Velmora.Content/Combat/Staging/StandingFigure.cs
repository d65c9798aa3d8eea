namespace Vantor.Velmora.Content;

/// <summary>
/// Marks what keeps its place on a square, such as a spirit or a square's chest, card or box: an enemy that would be
/// drawn into it steps aside.
/// </summary>
public sealed class StandingFigure : Component;
