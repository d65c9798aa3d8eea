namespace Vantor.Social;

/// <summary>A player was turned away.</summary>
public sealed class JoinRejectMessage(JoinRejectData? data = null)
    : MemberActionMessage(ChatMessageType.JOIN_REJECT, data);
