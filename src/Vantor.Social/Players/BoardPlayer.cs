namespace Vantor.Social;

/// <summary>One row of a leaderboard or a tournament board.</summary>
public sealed class BoardPlayer : PlayerIdentity
{
    public int score;

    public BoardPlayer Clone()
    {
        var clone = new BoardPlayer { score = score };
        clone.FillBaseData(this);
        return clone;
    }
}
