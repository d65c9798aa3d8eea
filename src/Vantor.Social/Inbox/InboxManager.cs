namespace Vantor.Social;

/// <summary>The player's inbox. It never throws: a failure is logged and gives an empty list or false.</summary>
public static class InboxManager
{
    private static readonly SocialLog Logger = new("InboxManager");

    public static Task<List<InboxItem>> GetInbox() =>
        Logger.OrFallback("Error getting inbox: ", [], InboxService.GetInboxAsync);

    public static Task<bool> MarkAsRead(int inboxItemId) =>
        Logger.OrFallback(
            "Error marking inbox item as read: ",
            false,
            async () =>
            {
                await InboxService.MarkAsReadAsync(inboxItemId);
                return true;
            }
        );
}
