namespace Vantor.Social;

/// <summary>A member or a join request as the server describes it.</summary>
public sealed record TeamMemberResponse(
    string? SocialId,
    string? TeamId,
    PlayerInfo? PlayerInfo,
    int Role,
    int Score,
    int Helps
);
