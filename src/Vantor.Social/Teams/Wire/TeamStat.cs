namespace Vantor.Social;

/// <summary>A team's past and present objectives.</summary>
public sealed record TeamStat(
    [property: JsonPropertyName("previous_stats")] Objective[]? PreviousObjectives,
    [property: JsonPropertyName("current_stats")] Objective[]? CurrentObjectives
);
