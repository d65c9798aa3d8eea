namespace Vantor.Social;

/// <summary>The player's messages, in the server's order.</summary>
public sealed record InboxResponse(List<InboxItem>? Items);
