namespace Vantor.Social;

/// <summary>The player's own pending requests, one for each team asked.</summary>
public sealed class PlayerJoinRequestsResponse : List<TeamMemberResponse>;
