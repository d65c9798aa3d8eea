namespace Vantor.Velmora;

/// <summary>A reward with its weight in the draw that fills a place of a ring.</summary>
public readonly record struct WeightedReward<TReward>(TReward reward, float weight);
