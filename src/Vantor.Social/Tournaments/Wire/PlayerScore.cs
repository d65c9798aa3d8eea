namespace Vantor.Social;

/// <summary>One score of a bulk upload, dated in Unix seconds.</summary>
public sealed record PlayerScore(int Score = 0, long Date = 0, bool Online = false);
