namespace Vantor.Social;

/// <summary>Asks which teams the player is waiting to hear from.</summary>
public sealed class PlayerJoinRequestsRequest : SocialBaseData;
