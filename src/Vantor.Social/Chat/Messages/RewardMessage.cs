namespace Vantor.Social;

/// <summary>A reward that a limited number of members can take.</summary>
public sealed class RewardMessage() : ChatMessage(ChatMessageType.REWARD)
{
    public string? RewardId { get; set; }
    public int MaxReceiver { get; set; }
    public List<string> Receivers { get; set; } = [];
}
