namespace Vantor.Social;

/// <summary>Lets in a player who asked to join.</summary>
public sealed class AcceptJoinRequest(string? targetSocialId) : TargetedRequest(targetSocialId);
