namespace Vantor.Social;

/// <summary>A player's standing in a team.</summary>
public enum TeamMemberRole
{
    /// <summary>Has asked to join and is not yet a member.</summary>
    REQUESTED,
    MEMBER,
    COLEADER,
    LEADER,
}
