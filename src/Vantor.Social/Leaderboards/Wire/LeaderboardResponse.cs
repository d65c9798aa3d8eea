namespace Vantor.Social;

/// <summary>A leaderboard row together with its player's team.</summary>
public sealed record LeaderboardResponse(
    int Score,
    int Status,
    string? SocialId,
    string? PlayerName,
    string? ProfilePicture,
    string? TeamId,
    string? TeamName
);
