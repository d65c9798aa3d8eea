namespace Vantor.Social;

/// <summary>Who removed whom from the team.</summary>
public sealed record KickData : MemberActionData;
