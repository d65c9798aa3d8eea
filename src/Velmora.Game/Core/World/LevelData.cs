namespace Vantor.Velmora;

/// <summary>The level that a running total has reached, how far it is into that level, and what the level needs.</summary>
public readonly record struct LevelData(int Level, int Exceeding, int TargetExceeding);
