namespace Vantor.Social;

/// <summary>A message was posted on a channel.</summary>
public sealed record MessageCreatedEventArgs(string ChannelId, MessageContentPayload Message);
