namespace Vantor.Social;

/// <summary>Raises a member's role.</summary>
public sealed class PromoteMemberRequest(string? targetSocialId) : TargetedRequest(targetSocialId);
