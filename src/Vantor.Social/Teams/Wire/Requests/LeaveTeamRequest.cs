namespace Vantor.Social;

/// <summary>Leaves the player's team.</summary>
public sealed class LeaveTeamRequest : SocialBaseData;
