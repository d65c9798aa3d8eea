namespace Vantor.Social;

/// <summary>A player was let into the team.</summary>
public sealed class JoinAcceptMessage(JoinAcceptData? data = null)
    : MemberActionMessage(ChatMessageType.JOIN_ACCEPT, data);
