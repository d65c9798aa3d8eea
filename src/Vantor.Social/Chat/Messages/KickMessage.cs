namespace Vantor.Social;

/// <summary>A member was removed from the team.</summary>
public sealed class KickMessage(KickData? data = null) : MemberActionMessage(ChatMessageType.KICK, data);
