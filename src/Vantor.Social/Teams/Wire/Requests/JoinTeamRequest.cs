namespace Vantor.Social;

/// <summary>Joins an open team, or asks to join a closed one.</summary>
public sealed class JoinTeamRequest(string? teamId) : SocialBaseData
{
    public string? TeamId => teamId;
}
