namespace Vantor.Velmora.Content;

/// <summary>
/// Marks a figure that keeps its place on a square, such as a spirit: an enemy that would be drawn into it steps aside.
/// </summary>
public sealed class StandingFigure : Component;
