namespace Vantor.Social;

/// <summary>A message of a channel was deleted.</summary>
public sealed record MessageDeletedEventArgs(string ChannelId, DeletedMessagePayload DeletionInfo);
