namespace Vantor.Social;

/// <summary>What a profile and a board row both say about a player.</summary>
public abstract class PlayerIdentity
{
    public string? playerName;
    public string? country;
    public string? socialId;
    public string? profilePicture;
    public int status;
    public int badge;
    public int serverId;

    public void FillBaseData(PlayerIdentity player)
    {
        playerName = player.playerName;
        country = player.country;
        socialId = player.socialId;
        profilePicture = player.profilePicture ?? "";
        status = player.status;
        badge = player.badge;
        serverId = player.serverId;
    }
}
