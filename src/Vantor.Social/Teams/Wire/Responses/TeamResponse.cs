namespace Vantor.Social;

/// <summary>A team as the server describes it. Its members include the pending join requests.</summary>
public sealed record TeamResponse(
    string? TeamId,
    string? Name,
    string? Description,
    string? Country,
    int Badge,
    int Capacity,
    int RequiredLevel,
    int ServerId,
    int Size,
    int Stars,
    int TeamType,
    int WeeklyHelps,
    int OnlineCount,
    TeamMemberResponse[]? TeamMembers,
    TeamStat? TeamStat
);
