namespace Vantor.Social;

/// <summary>A message addressed to the player. Its metadata and time are passed on as the server sent them.</summary>
public sealed record InboxItem(
    int Id,
    string? OwnerSocialId,
    string? SenderSocialId,
    PlayerInfo? SenderPlayerInfo,
    string? Metadata,
    string? CreatedAt
);
