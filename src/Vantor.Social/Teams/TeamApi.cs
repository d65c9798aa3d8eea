/*
 * Turns plain arguments into request objects, hands them to a single TeamOps and passes its
 * answers back unchanged. TeamService calls in through the shared Instance, and the work is given
 * to the logger as a delegate, so building a request happens inside the logged operation too.
 * Requests go through Rethrowing, so a failure is logged with the prefix given here and still
 * reaches the caller, while the health check answers false instead. No team data is kept between
 * calls, so an answer may be null and has to be handled further up.
 */
namespace Vantor.Social;

/// <summary>Builds the team requests from plain arguments and starts them.</summary>
public sealed class TeamApi
{
    private static readonly SocialLog Logger = new("TeamApi");

    private readonly TeamOps _ops = new();

    /// <summary>
    /// TeamService makes its calls through this instance, which holds nothing but its TeamOps.
    /// </summary>
    public static TeamApi Instance { get; } = new();

    /// <summary>Without a term the server suggests teams.</summary>
    public Task<TeamsListResponse?> ListTeamsAsync(string? searchTerm) =>
        Logger.Rethrowing(
            "Error listing teams: ",
            () => string.IsNullOrEmpty(searchTerm) ? _ops.SuggestTeamsAsync() : _ops.SearchTeamsAsync(searchTerm)
        );

    public Task<Player?> GetPlayerAsync() => Logger.Rethrowing("Error getting my team: ", _ops.GetPlayerAsync);

    /// <summary>
    /// The id is put into the log prefix as well as the request, so a failure for team 42 is logged
    /// as "Error getting team 42: " and the cause.
    /// </summary>
    public Task<TeamResponse?> GetTeamAsync(string? teamId) =>
        Logger.Rethrowing($"Error getting team {teamId}: ", () => _ops.GetTeamAsync(teamId));

    /// <summary>
    /// Capacity, requiredLevel, teamType and badge are adjacent ints, so swapping two of them still
    /// compiles. TeamService passes them by position and casts its TeamType to int for this call.
    /// </summary>
    public Task<TeamResponse?> CreateTeamAsync(
        string name,
        string description,
        int capacity,
        int requiredLevel,
        int teamType,
        int badge
    ) =>
        Logger.Rethrowing(
            "Error creating team: ",
            () =>
                _ops.CreateTeamAsync(
                    new()
                    {
                        Name = name,
                        Description = description,
                        Capacity = capacity,
                        RequiredLevel = requiredLevel,
                        TeamType = teamType,
                        Badge = badge,
                    }
                )
        );

    public Task<TeamResponse?> JoinTeamAsync(string? teamId) =>
        Logger.Rethrowing($"Error joining team {teamId}: ", () => _ops.JoinTeamAsync(new(teamId)));

    public Task<TeamResponse?> LeaveTeamAsync() =>
        Logger.Rethrowing("Error leaving: ", () => _ops.LeaveTeamAsync(new()));

    /// <summary>
    /// The order differs from CreateTeamAsync: description comes after teamType here, not after
    /// name. The request is filled by property name, so the order matters to callers alone.
    /// </summary>
    public Task<TeamResponse?> UpdateTeamAsync(
        string name,
        int capacity,
        int requiredLevel,
        int teamType,
        string description,
        int badge
    ) =>
        Logger.Rethrowing(
            "Error: ",
            () =>
                _ops.UpdateTeamAsync(
                    new()
                    {
                        Name = name,
                        Description = description,
                        Capacity = capacity,
                        RequiredLevel = requiredLevel,
                        TeamType = teamType,
                        Badge = badge,
                    }
                )
        );

    public Task<TeamResponse?> PromoteMemberAsync(string? targetSocialId) =>
        Logger.Rethrowing("Error: ", () => _ops.PromoteMemberAsync(new(targetSocialId)));

    public Task<TeamResponse?> DemoteMemberAsync(string? targetSocialId) =>
        Logger.Rethrowing("Error demoting member: ", () => _ops.DemoteMemberAsync(new(targetSocialId)));

    public Task<TeamResponse?> KickMemberAsync(string? targetSocialId) =>
        Logger.Rethrowing("Error kicking member: ", () => _ops.KickMemberAsync(new(targetSocialId)));

    public Task<JoinRequestsResponse?> GetJoinRequestsAsync() =>
        Logger.Rethrowing("Error getting join requests: ", () => _ops.GetJoinRequestsAsync(new()));

    public Task<PlayerJoinRequestsResponse?> GetPlayerJoinRequestsAsync() =>
        Logger.Rethrowing("Error getting player join requests: ", () => _ops.GetPlayerJoinRequestsAsync(new()));

    /// <summary>
    /// Returns a plain Task, so the caller learns whether the request failed but gets no team back.
    /// </summary>
    public Task AcceptJoinRequestAsync(string? targetSocialId) =>
        Logger.Rethrowing("Error accepting join request: ", () => _ops.AcceptJoinRequestAsync(new(targetSocialId)));

    public Task RejectJoinRequestAsync(string? targetSocialId) =>
        Logger.Rethrowing("Error rejecting join request: ", () => _ops.RejectJoinRequestAsync(new(targetSocialId)));

    public Task IncrementStat(int incrementValue, string statId) =>
        Logger.Rethrowing(
            "Error incrementing objective: ",
            () => _ops.IncrementStat(new() { IncrementValue = incrementValue, StatId = statId })
        );

    /// <summary>
    /// Uses OrFallback rather than Rethrowing: a check that fails counts as an unhealthy server,
    /// and the caller has no exception to handle.
    /// </summary>
    public Task<bool> IsServerHealthyAsync() =>
        Logger.OrFallback("Error checking server health: ", false, _ops.IsServerHealthyAsync);
}
