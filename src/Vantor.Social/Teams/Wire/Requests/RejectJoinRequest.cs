namespace Vantor.Social;

/// <summary>Turns away a player who asked to join.</summary>
public sealed class RejectJoinRequest(string? targetSocialId) : TargetedRequest(targetSocialId);
