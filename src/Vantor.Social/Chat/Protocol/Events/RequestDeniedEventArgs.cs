namespace Vantor.Social;

/// <summary>The server refused something that was sent.</summary>
public sealed record RequestDeniedEventArgs(string ChannelId, DeniedPayload DenialInfo);
