/*
 * Pairs each team operation with its endpoint, its request body and the type its answer is read
 * as. TeamApi calls these methods, and the requests meet in MakeRequestAsync, which adds the team
 * timeout and hands over to the inherited RequestAsync. Failures of requests are not caught here
 * but left to the callers, whereas the health check takes its own path and ends in false.
 */
namespace Vantor.Social;

/// <summary>The team requests. Those without a team id refer to the player's own team.</summary>
public sealed class TeamOps : GenericResponseOps
{
    private static readonly SocialLog Logger = new("TEAM");

    public Task<Player?> GetPlayerAsync() => MakeRequestAsync<Player>(Endpoints.PlayerEp, new PlayerRequest());

    /// <summary>
    /// The player's level is read from PublisherKit when the call is made, so suggestions follow
    /// the current level without the caller passing it.
    /// </summary>
    public Task<TeamsListResponse?> SuggestTeamsAsync() =>
        MakeRequestAsync<TeamsListResponse>(
            Endpoints.GetTeamsEp,
            new SuggestTeamsRequest(PublisherKit.Current.CurrentLevel)
        );

    public Task<TeamsListResponse?> SearchTeamsAsync(string searchTerm) =>
        MakeRequestAsync<TeamsListResponse>(Endpoints.SearchTeamsEp, new SearchTeamsRequest(searchTerm));

    public Task<TeamResponse?> GetTeamAsync(string? teamId) =>
        MakeRequestAsync<TeamResponse>(Endpoints.GetTeamDetailEp, new GetTeamRequest(teamId));

    public Task<TeamResponse?> CreateTeamAsync(CreateTeamRequest request) =>
        MakeRequestAsync<TeamResponse>(Endpoints.CreateTeamEp, request);

    public Task<TeamResponse?> JoinTeamAsync(JoinTeamRequest request) =>
        MakeRequestAsync<TeamResponse>(Endpoints.JoinTeamEp, request);

    public Task<TeamResponse?> LeaveTeamAsync(LeaveTeamRequest request) =>
        MakeRequestAsync<TeamResponse>(Endpoints.LeaveTeamEp, request);

    public Task<TeamResponse?> UpdateTeamAsync(UpdateTeamRequest request) =>
        MakeRequestAsync<TeamResponse>(Endpoints.UpdateTeamEp, request);

    public Task<TeamResponse?> PromoteMemberAsync(PromoteMemberRequest request) =>
        MakeRequestAsync<TeamResponse>(Endpoints.PromoteTeamMemberEp, request);

    public Task<TeamResponse?> DemoteMemberAsync(DemoteMemberRequest request) =>
        MakeRequestAsync<TeamResponse>(Endpoints.DemoteTeamMemberEp, request);

    public Task<TeamResponse?> KickMemberAsync(KickMemberRequest request) =>
        MakeRequestAsync<TeamResponse>(Endpoints.KickTeamMemberEp, request);

    public Task<JoinRequestsResponse?> GetJoinRequestsAsync(JoinRequestsRequest request) =>
        MakeRequestAsync<JoinRequestsResponse>(Endpoints.JoinRequestsEp, request);

    public Task<PlayerJoinRequestsResponse?> GetPlayerJoinRequestsAsync(PlayerJoinRequestsRequest request) =>
        MakeRequestAsync<PlayerJoinRequestsResponse>(Endpoints.PlayerJoinRequestsEp, request);

    /// <summary>
    /// The answer is requested as a TeamResponse, but the declared Task hides it from the caller.
    /// RejectJoinRequestAsync and IncrementStat do the same.
    /// </summary>
    public Task AcceptJoinRequestAsync(AcceptJoinRequest request) =>
        MakeRequestAsync<TeamResponse>(Endpoints.AcceptJoinEp, request);

    public Task RejectJoinRequestAsync(RejectJoinRequest request) =>
        MakeRequestAsync<TeamResponse>(Endpoints.RejectJoinEp, request);

    public Task IncrementStat(IncrementStatRequest request) =>
        MakeRequestAsync<TeamResponse>(Endpoints.IncrementStatEp, request);

    /// <summary>
    /// Has its own timeout setting, apart from the one for requests, so the two can be tuned
    /// separately. An exception is logged under "TEAM" and becomes false, so TeamApi normally
    /// receives a plain answer.
    /// </summary>
    public Task<bool> IsServerHealthyAsync() =>
        Logger.OrFallback(
            "Health check exception: ",
            false,
            () => CheckServerHealth(Logger, RemoteSettings.TeamHealthCheckTimeout)
        );

    /// <summary>
    /// The single place where team requests get their timeout. It is read from RemoteSettings on
    /// each call, so a changed setting applies from the next request. A null result is possible and
    /// is passed on.
    /// </summary>
    private static Task<T?> MakeRequestAsync<T>(string url, BaseData data) =>
        RequestAsync<T>(url, data, RemoteSettings.TeamTimeout);
}
