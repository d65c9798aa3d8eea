/*
 * Holds one run's data and offers its board and its claim, both through the repository. The
 * manager state keeps the same object across polls and replaces only its data. A successful claim
 * raises a static event, on which the manager service reloads the results.
 */
namespace Vantor.Social;

/// <summary>A finished run that the player took part in.</summary>
public sealed class TournamentResult(TournamentData tournamentData)
{
    private static readonly PerRun<Action<int, int>?> Claimed = new(() => null);

    private readonly TournamentRepository _tournamentRepository = new();

    /// <summary>Raised with the tournament and schedule ids after any result was claimed.</summary>
    public static event Action<int, int> OnTournamentClaimed
    {
        add => Claimed.Value += value;
        remove => Claimed.Value -= value;
    }

    public TournamentData TournamentData { get; set; } = tournamentData;
    public int TournamentId => TournamentData.tournamentID;

    public void GetBoard(Action<List<BoardPlayer>>? onResponse) =>
        _tournamentRepository.GetBoard(
            TournamentId,
            TournamentData.scheduleID,
            board => onResponse?.Invoke(board.boardPlayers ?? [])
        );

    public void Claim(Action? onResponse, Action<string?>? onError)
    {
        // Refused locally, without a request, unless the run is completed.
        if (TournamentData.tournamentState != TournamentState.Completed)
        {
            onError?.Invoke("Tournament is not completed.");
            return;
        }

        // The ids are copied before the request because TournamentData may be replaced while it is
        // under way; the event must name the run that was claimed.
        var (id, schedule) = TournamentData.Run;
        _tournamentRepository.ClaimTournament(
            id,
            schedule,
            () =>
            {
                onResponse?.Invoke();
                Claimed.Value?.Invoke(id, schedule);
            },
            onError
        );
    }
}
