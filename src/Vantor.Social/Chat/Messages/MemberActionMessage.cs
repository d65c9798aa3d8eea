/*
 * Copies the actor's and target's details out of the data once, at construction, so later changes
 * to that object do not show here. Without data, all six properties start as null.
 */
namespace Vantor.Social;

/// <summary>News that one player acted on another, the target.</summary>
public abstract class MemberActionMessage(ChatMessageType type, MemberActionData? data) : ChatMessage(type)
{
    public string? SocialId { get; set; } = data?.SocialId;
    public string? PlayerName { get; set; } = data?.PlayerName;
    public string? ProfilePicture { get; set; } = data?.ProfilePicture;
    public string? TargetSocialId { get; set; } = data?.TargetSocialId;
    public string? TargetPlayerName { get; set; } = data?.TargetPlayerName;
    public string? TargetProfilePicture { get; set; } = data?.TargetProfilePicture;
}
