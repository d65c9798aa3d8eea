namespace Vantor.Social;

/// <summary>The game's way into tournaments. Its queries answer null until <see cref="Init"/> has completed.</summary>
public static class TournamentManager
{
    private static readonly PerRun<TournamentManagerService> Current = new(() => new());

    public static event Action OnTournamentsUpdated
    {
        add => Service.OnTournamentsUpdated += value;
        remove => Service.OnTournamentsUpdated -= value;
    }

    private static TournamentManagerService Service => Current.Value;

    /// <summary>Fetches the tournaments, or their cached list, and polls from then on.</summary>
    public static void Init(Action? onInitialized) => Service.Init(onInitialized);

    public static List<Tournament>? GetTournaments() => Service.EnsureInitialized()?.Tournaments;

    public static Tournament? GetTournamentById(int tournamentId) =>
        GetTournaments()?.Find(tournament => tournament.TournamentId == tournamentId);

    /// <summary>The result of the tournament's latest run.</summary>
    public static TournamentResult? GetTournamentResultById(int tournamentId) =>
        Service
            .EnsureInitialized()
            ?.TournamentResults.Where(result => result.TournamentId == tournamentId)
            .MaxBy(result => result.TournamentData.scheduleID);

    /// <summary>An estimate of the server's clock, in Unix seconds.</summary>
    public static long GetServerTime() => Service.GetServerTime();

    public static void IsOnline(Action<bool> onResult) => Service.IsOnline(onResult);
}
