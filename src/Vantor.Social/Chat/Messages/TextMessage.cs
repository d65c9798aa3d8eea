namespace Vantor.Social;

/// <summary>A line that somebody wrote.</summary>
public sealed class TextMessage() : ChatMessage(ChatMessageType.TEXT)
{
    public string Text { get; set; } = "";
}
