namespace Vantor.Social;

/// <summary>A request that acts on another player in the player's team.</summary>
public abstract class TargetedRequest(string? targetSocialId) : SocialBaseData
{
    public string? TargetSocialId => targetSocialId;
}
