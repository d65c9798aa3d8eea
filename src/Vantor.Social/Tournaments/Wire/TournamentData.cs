namespace Vantor.Social;

/// <summary>One run of a tournament. Its times are Unix seconds.</summary>
public sealed record TournamentData
{
    [JsonPropertyName("id")]
    public int tournamentID;
    public int scheduleID;

    [JsonPropertyName("start_date")]
    public long startDateUnix;

    [JsonPropertyName("end_date")]
    public long endDateUnix;

    [JsonPropertyName("state")]
    public TournamentState tournamentState;

    internal TournamentAndScheduleId Run => new(tournamentID, scheduleID);
}
