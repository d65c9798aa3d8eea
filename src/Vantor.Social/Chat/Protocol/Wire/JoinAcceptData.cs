namespace Vantor.Social;

/// <summary>Who let whom into the team.</summary>
public sealed record JoinAcceptData : MemberActionData;
