/*
 * Builds a join request locally from the player who asks. The sender gets only the id and name;
 * the picture goes into the requesting fields alone.
 */
namespace Vantor.Social;

/// <summary>A player's pending request to join the team.</summary>
public sealed class JoinRequestMessage() : ChatMessage(ChatMessageType.JOIN_REQUEST)
{
    public string? RequestingSocialId { get; set; }
    public string? RequestingPlayerName { get; set; }
    public string? RequestingProfilePicture { get; set; }

    internal static JoinRequestMessage For(TeamMember requester)
    {
        // Read once, so that the id's suffix and both times agree. The ticks also tell apart
        // requests the same player makes at different times.
        var ticks = Clock.UtcNow.Ticks;
        return new()
        {
            ID = $"join_request_{requester.id}_{ticks}",
            Sender = new() { id = requester.id, name = requester.name },
            CreatedAt = ticks,
            UpdatedAt = ticks,
            RequestingSocialId = requester.id,
            RequestingPlayerName = requester.name,
            RequestingProfilePicture = requester.profilePicture,
        };
    }
}
