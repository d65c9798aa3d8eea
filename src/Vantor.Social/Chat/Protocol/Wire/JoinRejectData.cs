namespace Vantor.Social;

/// <summary>Who turned whom away.</summary>
public sealed record JoinRejectData : MemberActionData;
