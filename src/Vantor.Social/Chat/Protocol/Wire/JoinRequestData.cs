namespace Vantor.Social;

/// <summary>The player who asks to join.</summary>
public sealed record JoinRequestData(string? SocialId, string? PlayerName, string? ProfilePicture);
