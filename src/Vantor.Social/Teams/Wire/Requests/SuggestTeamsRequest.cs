namespace Vantor.Social;

/// <summary>Asks for teams that suit a player of this level.</summary>
public sealed class SuggestTeamsRequest(long level) : SocialBaseData
{
    public long Level => level;
}
