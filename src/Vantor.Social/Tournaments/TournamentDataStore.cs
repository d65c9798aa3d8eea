/*
 * Saves each kind of tournament answer as JSON under its own key, so a new answer replaces the
 * last one of that kind. Boards are kept per run instead, because their key also carries the
 * tournament and schedule ids. TournamentRepository saves here after a good answer and loads from
 * here when a request yields none. The manager service reads the stored tournament list as well,
 * to decide which score queues are still worth uploading.
 */
namespace Vantor.Social;

/// <summary>Keeps the last good answers of the tournament reads, and the scores that the server has yet to accept.</summary>
public sealed partial class TournamentDataStore
{
    /// <summary>
    /// Stored answers are found by these strings, so changing one leaves whatever was saved under
    /// the old key unread.
    /// </summary>
    public const string TournamentResponseDataStoreKey = "TournamentResponseStoreKey";
    public const string MyTournamentsResponseDataStoreKey = "MyTournamentsResponseKey";
    public const string MyTournamentResultsDataStoreKey = "MyTournamentResultsResponseKey";
    public const string TournamentBoardResponseStoreKey = "TournamentBoardResponseKey";

    private TournamentDataStore() { }

    public static TournamentDataStore Instance { get; } = new();

    public void SetTournaments(TournamentsResponse response) =>
        SocialJson.Save(TournamentResponseDataStoreKey, response);

    public TournamentsResponse? GetTournaments() =>
        SocialJson.Load<TournamentsResponse>(TournamentResponseDataStoreKey);

    public void SetMyTournamentsResponse(MyTournamentsResponse response) =>
        SocialJson.Save(MyTournamentsResponseDataStoreKey, response);

    public MyTournamentsResponse? GetMyTournamentsResponse() =>
        SocialJson.Load<MyTournamentsResponse>(MyTournamentsResponseDataStoreKey);

    public void SetMyTournamentResults(MyTournamentResultsResponse response) =>
        SocialJson.Save(MyTournamentResultsDataStoreKey, response);

    public MyTournamentResultsResponse? GetMyTournamentResults() =>
        SocialJson.Load<MyTournamentResultsResponse>(MyTournamentResultsDataStoreKey);

    public void SetTournamentBoardResponse(int tournamentId, int scheduleId, TournamentBoardResponse response) =>
        SocialJson.Save(PrepareBoardPrefKey(tournamentId, scheduleId), response);

    public TournamentBoardResponse? GetTournamentBoardResponse(int tournamentId, int scheduleId) =>
        SocialJson.Load<TournamentBoardResponse>(PrepareBoardPrefKey(tournamentId, scheduleId));

    /// <summary>
    /// Tournament 12 with schedule 3 gives "TournamentBoardResponseKey-12-3"; the dash keeps that
    /// apart from tournament 1 with schedule 23.
    /// </summary>
    private static string PrepareBoardPrefKey(int tournamentId, int scheduleId) =>
        $"{TournamentBoardResponseStoreKey}-{tournamentId}-{scheduleId}";
}
