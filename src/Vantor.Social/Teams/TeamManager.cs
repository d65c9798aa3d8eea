/*
 * Gives the game teams as Team objects instead of server responses. Calls go to TeamService, whose
 * answers are converted with FromTeamResponse inside the guarded delegate, so a failed conversion
 * is treated like a failed request. The events are forwarded, so this class holds no subscriptions
 * and no team data of its own.
 */
namespace Vantor.Social;

/// <summary>The game's way into teams. Only <see cref="CreateTeam"/> throws; the others log and answer empty.</summary>
public static class TeamManager
{
    private static readonly SocialLog Logger = new("TeamManager");

    /// <summary>
    /// Adding and removing both go straight to TeamService, so a handler added here can be removed
    /// there and the reverse.
    /// </summary>
    public static event Action OnTeamJoined
    {
        add => TeamService.OnTeamJoined += value;
        remove => TeamService.OnTeamJoined -= value;
    }

    public static event Action OnTeamLeft
    {
        add => TeamService.OnTeamLeft += value;
        remove => TeamService.OnTeamLeft -= value;
    }

    public static event Action OnTeamCreated
    {
        add => TeamService.OnTeamCreated += value;
        remove => TeamService.OnTeamCreated -= value;
    }

    public static Task<List<Team>> SuggestedTeams() => Search("");

    /// <summary>
    /// A null or empty term makes TeamApi ask for suggestions instead of a search. Conversion
    /// covers the list as a whole, so one failing entry gives the empty fallback, not a shorter
    /// list.
    /// </summary>
    public static Task<List<Team>> Search(string? term) =>
        Logger.OrFallback(
            "Error getting suggested teams: ",
            [],
            async () => (await TeamService.GetTeamsAsync(term)).ConvertAll(TeamService.FromTeamResponse)
        );

    public static async Task<Team> CreateTeam(
        string name,
        int badge,
        string description,
        TeamType type,
        int requiredLevel
    )
    {
        try
        {
            // The capacity is Team.DefaultCapacity and not a caller's choice. A null answer makes
            // FromTeamResponse throw, which also ends in the catch below.
            return TeamService.FromTeamResponse(
                await TeamService.CreateTeamAsync(name, Team.DefaultCapacity, requiredLevel, type, badge, description)
            );
        }
        catch (Exception exception)
        {
            Logger.Error($"Error creating team: {exception.Message}");
            // Rethrown as it is, so the caller can tell a failed creation from a new team.
            throw;
        }
    }

    /// <summary>On failure the team has no id.</summary>
    public static Task<Team> GetTeam(string teamId) =>
        Logger.OrFallback(
            "Error getting team: ",
            new Team(),
            async () => TeamService.FromTeamResponse(await TeamService.GetTeamAsync(teamId))
        );

    public static Task<string> GetMyTeamId() =>
        Logger.OrFallback("Error getting my team ID: ", "", TeamService.GetMyTeamIdAsync);

    /// <summary>The ids of the teams that the player has asked to join.</summary>
    public static Task<List<string?>> GetMyJoinRequests() =>
        Logger.OrFallback("Error getting my join requests : ", [], TeamService.GetPlayerJoinRequestsAsync);
}
