/*
 * Runs team operations through TeamApi, turns their failures into one exception type, and tells
 * listeners when the player's membership changes. An operation is passed as a delegate to Run,
 * which logs the cause and throws TeamOperationException around it. Creating, joining and leaving
 * raise their events inside that delegate, after the request has returned, so a failed request
 * raises none. FromTeamResponse and UpdateFromResponse turn answers into Team objects and are
 * called separately by the users of the raw responses. The id lookup and the health check skip Run
 * and answer with a fallback.
 */
namespace Vantor.Social;

/// <summary>The team operations, failing with <see cref="TeamOperationException"/>, and the events of the player's membership.</summary>
public static class TeamService
{
    private static readonly SocialLog Logger = new("TeamService");
    /// <summary>
    /// Holds the handlers of the three membership events in one object. The events below and the
    /// raising code both go through Events.Value, so they meet the same set of handlers.
    /// </summary>
    private static readonly PerRun<Listeners> Events = new(() => new());

    public static event Action OnTeamJoined
    {
        add => Events.Value.Joined += value;
        remove => Events.Value.Joined -= value;
    }

    public static event Action OnTeamLeft
    {
        add => Events.Value.Left += value;
        remove => Events.Value.Left -= value;
    }

    public static event Action OnTeamCreated
    {
        add => Events.Value.Created += value;
        remove => Events.Value.Created -= value;
    }

    private static TeamApi Api => TeamApi.Instance;

    /// <summary>
    /// A null player is passed on as a result and is not treated as a failure.
    /// </summary>
    public static Task<Player?> GetPlayerAsync() =>
        Run("Error getting my team: ", "Failed to retrieve team information", Api.GetPlayerAsync);

    /// <summary>Empty when the player has no team or the request fails.</summary>
    public static Task<string> GetMyTeamIdAsync() =>
        Logger.OrFallback(
            "Error getting my team ID: ",
            "",
            async () => (await Api.GetPlayerAsync())?.team?.TeamId ?? ""
        );

    /// <summary>
    /// A null list from the server becomes an empty one, so callers can convert or loop without a
    /// null check.
    /// </summary>
    public static Task<List<TeamResponse>> GetTeamsAsync(string? searchTerm) =>
        Run<List<TeamResponse>>(
            "Error getting teams: ",
            "Failed to retrieve teams list",
            async () => await Api.ListTeamsAsync(searchTerm) ?? []
        );

    /// <summary>
    /// May return null when the answer carried no team; FromTeamResponse then turns that into a
    /// TeamOperationException.
    /// </summary>
    public static Task<TeamResponse?> GetTeamAsync(string? teamId) =>
        Run($"Error getting team {teamId}: ", $"Failed to retrieve team {teamId}", () => Api.GetTeamAsync(teamId));

    public static Task<TeamResponse?> CreateTeamAsync(
        string name,
        int capacity,
        int requiredLevel,
        TeamType teamType,
        int badge,
        string description
    ) =>
        Run(
            "Error creating team: ",
            "Failed to create team",
            async () =>
            {
                var team = await Api.CreateTeamAsync(name, description, capacity, requiredLevel, (int)teamType, badge);
                // Raised after the await, so a request that throws skips both events. Created
                // comes before Joined, because a founder is also a member of the new team;
                // listeners to both see them in that order.
                Events.Value.RaiseCreated();
                Events.Value.RaiseJoined();
                return team;
            }
        );

    public static Task<TeamResponse?> JoinTeamAsync(string? teamId) =>
        Run(
            $"Error joining team {teamId}: ",
            $"Failed to join team {teamId}",
            async () =>
            {
                var team = await Api.JoinTeamAsync(teamId);
                // The handlers run before the caller gets the team, so they cannot count on the
                // caller having stored it yet.
                Events.Value.RaiseJoined();
                return team;
            }
        );

    public static Task<TeamResponse?> LeaveTeamAsync() =>
        Run(
            "Error leaving team: ",
            "Failed to leave team",
            async () =>
            {
                var team = await Api.LeaveTeamAsync();
                // Goes through the same public method that other code can use to announce a
                // departure.
                TriggerTeamLeft();
                return team;
            }
        );

    public static Task<TeamResponse?> UpdateTeamAsync(
        string name,
        int capacity,
        int requiredLevel,
        int teamType,
        string description,
        int badge
    ) =>
        Run(
            "Error updating team: ",
            "Failed to update team",
            () => Api.UpdateTeamAsync(name, capacity, requiredLevel, teamType, description, badge)
        );

    /// <summary>
    /// Like the other member operations, this returns the server's answer and changes no Team or
    /// TeamMember in memory.
    /// </summary>
    public static Task<TeamResponse?> PromoteMemberAsync(string? targetSocialId) =>
        Run("Error promoting member: ", "Failed to promote team member", () => Api.PromoteMemberAsync(targetSocialId));

    public static Task<TeamResponse?> DemoteMemberAsync(string? targetSocialId) =>
        Run("Error demoting member: ", "Failed to demote team member", () => Api.DemoteMemberAsync(targetSocialId));

    public static Task<TeamResponse?> KickMemberAsync(string? targetSocialId) =>
        Run("Error kicking member: ", "Failed to kick team member", () => Api.KickMemberAsync(targetSocialId));

    /// <summary>
    /// A null answer gives an empty list. An entry without player data makes FromServerModel throw
    /// inside Run, so the caller sees a TeamOperationException and not the InvalidDataException
    /// itself.
    /// </summary>
    public static Task<List<TeamMember>> GetJoinRequestsAsync() =>
        Run(
            "Error getting join requests: ",
            "Failed to get team join requests",
            async () => (await Api.GetJoinRequestsAsync() ?? []).ConvertAll(TeamMember.FromServerModel)
        );

    /// <summary>The ids of the teams that the player has asked to join.</summary>
    public static Task<List<string?>> GetPlayerJoinRequestsAsync() =>
        Run(
            "Error getting player join requests: ",
            "Failed to get team join requests",
            async () => (await Api.GetPlayerJoinRequestsAsync() ?? []).ConvertAll(entry => entry.TeamId)
        );

    /// <summary>
    /// The lambda returns a plain Task, so this binds to the Run overload without a result.
    /// </summary>
    public static Task AcceptJoinRequestAsync(string? targetSocialId) =>
        Run(
            "Error accepting join request: ",
            "Failed to accept join request",
            () => Api.AcceptJoinRequestAsync(targetSocialId)
        );

    public static Task RejectJoinRequestAsync(string? targetSocialId) =>
        Run(
            "Error rejecting join request: ",
            "Failed to reject join request",
            () => Api.RejectJoinRequestAsync(targetSocialId)
        );

    public static Task IncrementStatAsync(int incrementValue, string statId) =>
        Run(
            "Error incrementing objective: ",
            "Failed to increment objective",
            () => Api.IncrementStat(incrementValue, statId)
        );

    /// <summary>
    /// Failure is an answer here, not an exception: it gives false.
    /// </summary>
    public static Task<bool> IsServerHealthyAsync() =>
        Logger.OrFallback("Error checking server health: ", false, Api.IsServerHealthyAsync);

    /// <summary>
    /// Raises OnTeamLeft without sending a request, for a caller that already knows the player is
    /// out of the team.
    /// </summary>
    public static void TriggerTeamLeft() => Events.Value.RaiseLeft();

    /// <summary>
    /// Builds a new Team in two steps: the id, online count, country and objectives are set here,
    /// then UpdateFromResponse fills the rest. A new field belongs there if a refresh should change
    /// it, and here if it should stay. Null is refused, so a result always stands for a real
    /// answer. This runs outside Run, so an InvalidDataException from a member entry arrives
    /// unwrapped.
    /// </summary>
    public static Team FromTeamResponse(TeamResponse? response)
    {
        if (response is null)
            throw new TeamOperationException("The answer carried no team.");

        var team = new Team
        {
            id = response.TeamId,
            count = response.OnlineCount,
            country = response.Country,
            TeamStat = response.TeamStat,
        };
        UpdateFromResponse(response, team);
        return team;
    }

    /// <summary>Refreshes settings, counters and members; the id, online count, country and objectives stay.</summary>
    public static void UpdateFromResponse(TeamResponse response, Team team)
    {
        team.stars = response.Stars;
        team.capacity = response.Capacity;
        team.size = response.Size;
        team.requiredLevel = response.RequiredLevel;
        team.name = response.Name;
        team.description = response.Description;
        team.weeklyHelps = response.WeeklyHelps;
        // The cast does not check the number: 0 gives OPEN and 1 gives CLOSED, while 7 would be
        // kept as an unnamed value without an exception.
        team.type = (TeamType)response.TeamType;
        team.badgeId = response.Badge;
        (team.members ??= []).Clear();
        // An existing list is emptied and refilled, not replaced, so code that holds team.members
        // sees the new rows. A response without members leaves it empty.
        foreach (var entry in response.TeamMembers ?? [])
            team.members.Add(TeamMember.FromServerModel(entry));
    }

    /// <summary>False, with a line in the log, when a team operation fails. Other exceptions pass.</summary>
    internal static async Task<bool> Attempt(SocialLog log, string logPrefix, Task operation)
    {
        // The operation was started by the caller and is only awaited here. TeamService has
        // already logged the cause, so this adds a line with the general failure text under the
        // caller's own log.
        try
        {
            await operation;
            return true;
        }
        catch (TeamOperationException exception)
        {
            log.Error(logPrefix + exception.Message);
            return false;
        }
    }

    /// <summary>
    /// Adds a result to the overload below, which does the logging and wrapping. The delegate
    /// stores its value in the captured variable. If it throws, the inner Run throws too, so the
    /// default value is never returned.
    /// </summary>
    private static async Task<T> Run<T>(string logPrefix, string failure, Func<Task<T>> operation)
    {
        T result = default!;
        await Run(
            logPrefix,
            failure,
            async () =>
            {
                result = await operation();
            }
        );
        return result;
    }

    private static async Task Run(string logPrefix, string failure, Func<Task> operation)
    {
        try
        {
            await operation();
        }
        catch (Exception exception)
        {
            // The log gets the cause and the caller gets the general text. If joining team 42
            // fails with "timeout", the log reads "Error joining team 42: timeout", and the
            // exception says "Failed to join team 42" with the cause as its inner exception.
            Logger.Error(logPrefix + exception.Message);
            throw new TeamOperationException(failure, exception);
        }
    }

    /// <summary>
    /// An event can be invoked only by the type that declares it, so TeamService raises these
    /// through the Raise methods. Without a subscriber they do nothing.
    /// </summary>
    private sealed class Listeners
    {
        public event Action? Joined;
        public event Action? Left;
        public event Action? Created;

        public void RaiseJoined() => Joined?.Invoke();

        public void RaiseLeft() => Left?.Invoke();

        public void RaiseCreated() => Created?.Invoke();
    }
}
