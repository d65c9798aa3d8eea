namespace Vantor.Social;

/// <summary>A player's profile.</summary>
public sealed class Player : PlayerIdentity
{
    /// <summary>Free text owned by the game.</summary>
    public string? content;
    public TeamResponse? team;

    public void FillBaseData(Player player)
    {
        base.FillBaseData(player);
        (content, team) = (player.content, player.team);
    }

    /// <summary>The copy shares the team record.</summary>
    public Player Clone()
    {
        var clone = new Player();
        clone.FillBaseData(this);
        return clone;
    }
}
