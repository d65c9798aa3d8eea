namespace Vantor.Social;

/// <summary>Asks for one team.</summary>
public sealed class GetTeamRequest(string? teamId) : SocialBaseData
{
    public string? TeamId => teamId;
}
