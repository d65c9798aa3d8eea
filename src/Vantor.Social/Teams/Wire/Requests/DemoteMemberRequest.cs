namespace Vantor.Social;

/// <summary>Lowers a member's role.</summary>
public sealed class DemoteMemberRequest(string? targetSocialId) : TargetedRequest(targetSocialId);
