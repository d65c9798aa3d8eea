namespace Vantor.Social;

/// <summary>One chat message as the server describes it.</summary>
public sealed record MessageContentPayload(
    string? Id,
    [property: JsonPropertyName("sender")] string? SenderId,
    string? SenderName,
    string? SenderProfilePicture,
    string? PayloadType,
    [property: JsonPropertyName("payload")] MessagePayload? SpecificPayload,
    long CreatedAt,
    long UpdatedAt,
    long Version,
    long? DeletedAt
)
{
    internal string? Kind => PayloadType?.ToLowerInvariant();
}
