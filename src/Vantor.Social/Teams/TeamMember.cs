namespace Vantor.Social;

/// <summary>A member of a team, or a player who has asked to become one.</summary>
public sealed class TeamMember
{
    private static readonly SocialLog Logger = new("TeamMember");

    /// <summary>The member's social id.</summary>
    public string? id;
    public string? name;
    public int score;
    public int helps;
    public TeamMemberRole role;
    public int badge;
    public string? profilePicture;

    /// <exception cref="InvalidDataException">The entry lacks its player's data.</exception>
    public static TeamMember FromServerModel(TeamMemberResponse? serverModel)
    {
        if (serverModel?.PlayerInfo is not { } info)
            throw new InvalidDataException("A team member entry carried no player.");

        return new()
        {
            id = serverModel.SocialId,
            name = info.PlayerName,
            score = serverModel.Score,
            helps = serverModel.Helps,
            role = (TeamMemberRole)serverModel.Role,
            badge = info.Badge,
            profilePicture = info.ProfilePicture,
        };
    }

    public Player GetProfile() =>
        new()
        {
            playerName = name,
            socialId = id,
            profilePicture = profilePicture,
            status = 1,
            badge = badge,
        };

    /// <summary>Changes the role on the server only; fetch the team again to see it.</summary>
    public Task<bool> PromoteMemberAsync() =>
        TeamService.Attempt(Logger, "Failed to promote member: ", TeamService.PromoteMemberAsync(id));

    /// <inheritdoc cref="PromoteMemberAsync"/>
    public Task<bool> DemoteMemberAsync() =>
        TeamService.Attempt(Logger, "Failed to demote member: ", TeamService.DemoteMemberAsync(id));
}
