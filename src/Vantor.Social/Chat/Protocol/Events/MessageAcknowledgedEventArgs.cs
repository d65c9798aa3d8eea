namespace Vantor.Social;

/// <summary>The server accepted something that was sent.</summary>
public sealed record MessageAcknowledgedEventArgs(string ChannelId, AckPayloadWrapper AckInfo);
