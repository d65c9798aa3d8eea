namespace Vantor.Social;

/// <summary>Asks who wants to join the player's team.</summary>
public sealed class JoinRequestsRequest : SocialBaseData;
