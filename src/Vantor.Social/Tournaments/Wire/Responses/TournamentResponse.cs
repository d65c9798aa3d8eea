namespace Vantor.Social;

/// <summary>A tournament row together with its player's team.</summary>
public sealed record TournamentResponse(
    int score,
    int status,
    string? socialId,
    string? playerName,
    string? profilePicture,
    string? teamId,
    string? teamName
);
