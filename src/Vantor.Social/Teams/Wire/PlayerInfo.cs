namespace Vantor.Social;

/// <summary>A player's public data. The level travels as text.</summary>
public sealed record PlayerInfo(
    string? PlayerName,
    string? ProfilePicture,
    int Status,
    int Badge,
    string? Country,
    string? Level
);
