namespace Vantor.Social;

/// <summary>An entry in a team's chat. Its times are in the server's unit, or in UTC ticks for a join request built here.</summary>
public abstract class ChatMessage(ChatMessageType type)
{
    public string? ID { get; set; }
    public TeamMember Sender { get; set; } = new();
    public ChatMessageType Type { get; } = type;
    public long CreatedAt { get; set; }
    public long UpdatedAt { get; set; }
}
