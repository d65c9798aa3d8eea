/*
 * Holds a team's data and passes the actions on it to TeamService. Each action starts its
 * operation and gives the task to Attempt, whose result tells whether it succeeded. Joining,
 * updating and kicking also refresh this object from the reply; the other actions leave its fields
 * as they were. Membership is judged from the local member list, without a request.
 */
namespace Vantor.Social;

/// <summary>A team and its members' actions, which log a failure and answer false. One without an id stands for a failed fetch.</summary>
public sealed class Team
{
    public const int DefaultCapacity = 50;

    private static readonly SocialLog Logger = new("Team");

    public string? id;
    public string? name;
    public int stars;
    public int capacity = DefaultCapacity;
    public int size;
    public string? description;
    public int teamScore;
    public int requiredLevel;
    public int weeklyHelps;
    public TeamType type;
    public int badgeId;

    /// <summary>The members and the pending join requests.</summary>
    public List<TeamMember>? members;

    /// <summary>How many members are online.</summary>
    public int count;
    public string? country;
    public TeamStat? TeamStat;

    /// <summary>The members without the pending join requests.</summary>
    public List<TeamMember> GetTeamMembers() =>
        members?.FindAll(member => member.role is >= TeamMemberRole.MEMBER and <= TeamMemberRole.LEADER) ?? [];

    public bool IsJoinRequested() =>
        members?.Exists(member => IsPlayer(member) && member.role == TeamMemberRole.REQUESTED) ?? false;

    public bool IsMember() => GetTeamMembers().Exists(IsPlayer);

    public Task<bool> JoinAsync() => AttemptAndRefresh("Failed to join team: ", TeamService.JoinTeamAsync(id));

    public Task<bool> LeaveAsync() => Attempt("Failed to leave team: ", TeamService.LeaveTeamAsync());

    public Task<bool> UpdateTeamInfoAsync(
        string name,
        int capacity,
        int requiredLevel,
        TeamType teamType,
        string description,
        int badgeId
    ) =>
        AttemptAndRefresh(
            "Failed to update team info: ",
            TeamService.UpdateTeamAsync(name, capacity, requiredLevel, (int)teamType, description, badgeId)
        );

    public Task<bool> KickMemberAsync(TeamMember member) =>
        AttemptAndRefresh("Failed to kick member: ", TeamService.KickMemberAsync(member.id));

    public async Task<List<TeamMember>> GetJoinRequestsAsync()
    {
        var requests = TeamService.GetJoinRequestsAsync();
        // The task is awaited twice but runs once; the second await only reads its result. A
        // failure gives an empty list.
        return await Attempt("Failed to get join requests: ", requests) ? await requests : [];
    }

    public Task<bool> AcceptJoinRequestAsync(string? requestingSocialId) =>
        Attempt("Failed to accept join request: ", TeamService.AcceptJoinRequestAsync(requestingSocialId));

    public Task<bool> RejectJoinRequestAsync(string? requestingSocialId) =>
        Attempt("Failed to reject join request: ", TeamService.RejectJoinRequestAsync(requestingSocialId));

    public Task<bool> IncrementStatAsync(int incrementValue, string statId) =>
        Attempt("Error incrementing objective: ", TeamService.IncrementStatAsync(incrementValue, statId));

    /// <summary>
    /// A member's id is compared with the profile's social id, so the two must be the same kind of
    /// id.
    /// </summary>
    private static bool IsPlayer(TeamMember member) => member.id == Social.Instance.GetPlayer().socialId;

    /// <summary>
    /// The operation is already running when it arrives here, so this cannot hold it back or repeat
    /// it.
    /// </summary>
    private static Task<bool> Attempt(string logPrefix, Task operation) =>
        TeamService.Attempt(Logger, logPrefix, operation);

    private async Task<bool> AttemptAndRefresh(string logPrefix, Task<TeamResponse?> operation)
    {
        if (!await Attempt(logPrefix, operation))
            return false;

        // A reply without a team leaves the fields unchanged and still counts as success.
        if (await operation is { } reply)
            TeamService.UpdateFromResponse(reply, this);
        return true;
    }
}
