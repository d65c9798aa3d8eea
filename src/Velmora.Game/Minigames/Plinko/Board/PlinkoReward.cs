namespace Vantor.Velmora;

/// <summary>Marks a coin of the doubles board.</summary>
public sealed class PlinkoReward : Component;
