namespace Vantor.Social;

/// <summary>Asks for the player's messages.</summary>
public sealed class GetInboxRequest : SocialBaseData;
