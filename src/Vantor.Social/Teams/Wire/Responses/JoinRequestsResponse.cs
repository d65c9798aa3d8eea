namespace Vantor.Social;

/// <summary>The pending requests to join the player's team.</summary>
public sealed class JoinRequestsResponse : List<TeamMemberResponse>;
