namespace Vantor.Social;

/// <summary>Saves the members of a profile that its owner may change.</summary>
public sealed class PlayerUpdateRequest(Player player) : SocialBaseData
{
    public string? PlayerName { get; } = player.playerName;
    public string? ProfilePicture { get; } = player.profilePicture;
    public string? Content { get; } = player.content;
    public int Status { get; } = player.status;
    public int Badge { get; } = player.badge;
}
