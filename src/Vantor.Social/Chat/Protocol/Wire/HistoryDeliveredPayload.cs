namespace Vantor.Social;

/// <summary>A page of a channel's history.</summary>
public sealed record HistoryDeliveredPayload(bool HasMore)
{
    public List<MessageContentPayload?>? Messages { get; set; } = [];
}
