namespace Vantor.Social;

/// <summary>A player who acted, and the player acted on.</summary>
public abstract record MemberActionData
{
    public string? SocialId { get; set; }
    public string? PlayerName { get; set; }
    public string? ProfilePicture { get; set; }
    public string? TargetSocialId { get; set; }
    public string? TargetPlayerName { get; set; }
    public string? TargetProfilePicture { get; set; }
}
