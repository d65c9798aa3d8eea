namespace Vantor.Social;

/// <summary>The content of a message; the member that its payload type names is set.</summary>
public sealed record MessagePayload(
    string? TextMessage,
    HelpRequestData? HelpRequest,
    RewardData? Reward,
    JoinRequestData? JoinRequest,
    JoinAcceptData? JoinAccept,
    JoinRejectData? JoinReject,
    KickData? Kick
);
