namespace Vantor.Social;

/// <summary>A message of a channel changed.</summary>
public sealed record MessageUpdatedEventArgs(string ChannelId, MessageContentPayload Message);
