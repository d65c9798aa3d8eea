namespace Vantor.Social;

/// <summary>Asks for a profile.</summary>
public sealed class PlayerRequest : SocialBaseData;
