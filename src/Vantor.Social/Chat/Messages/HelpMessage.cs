/*
 * Starts Max at the requested amount and leaves it settable; Help only sets a flag, changing
 * neither Received nor Senders.
 */
namespace Vantor.Social;

/// <summary>A member's request for help.</summary>
public sealed class HelpMessage(int requestedAmount) : ChatMessage(ChatMessageType.HELP)
{
    public int Max { get; set; } = requestedAmount;
    public int Received { get; set; }
    public List<string> Senders { get; set; } = [];
    public bool IsHelpedByMe { get; set; }

    public void Help() => IsHelpedByMe = true;
}
