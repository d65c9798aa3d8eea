namespace Vantor.Social;

/// <summary>Removes a member.</summary>
public sealed class KickMemberRequest(string? targetSocialId) : TargetedRequest(targetSocialId);
