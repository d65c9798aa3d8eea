namespace Vantor.Social;

/// <summary>The state and dates of one run.</summary>
public sealed class StateInfo
{
    public int tournamentId;
    public int scheduleId;

    [JsonPropertyName("start_date")]
    public long startDateUnix;

    [JsonPropertyName("end_date")]
    public long endDateUnix;

    [JsonPropertyName("state")]
    public TournamentState tournamentState;
}
