namespace Vantor.Social;

/// <summary>A page of a channel's history arrived.</summary>
public sealed record HistoryReceivedEventArgs(string ChannelId, HistoryDeliveredPayload History);
