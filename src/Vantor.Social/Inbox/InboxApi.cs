/*
 * Builds a request for each inbox call and passes it to one InboxOps. The task is handed back
 * unawaited, so a failure inside it surfaces where InboxService awaits it.
 */
namespace Vantor.Social;

/// <summary>Builds the inbox requests and starts them.</summary>
public sealed class InboxApi
{
    private static readonly SocialLog Logger = new("InboxApi");

    private readonly InboxOps _ops = new();

    public static InboxApi Instance { get; } = new();

    public Task<InboxResponse?> GetInboxAsync() =>
        Logger.Rethrowing("Error getting inbox: ", () => _ops.GetInboxAsync(new()));

    public Task MarkAsReadAsync(int inboxItemId) =>
        Logger.Rethrowing("Error marking as read: ", () => _ops.MarkAsReadAsync(new(inboxItemId)));
}
