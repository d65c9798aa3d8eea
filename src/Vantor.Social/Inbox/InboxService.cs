/*
 * Passes inbox calls to InboxApi and turns a failure into a logged InboxOperationException with
 * the cause inside. The await stays within the try, because a failed task throws only when
 * awaited.
 */
namespace Vantor.Social;

/// <summary>The inbox for callers who want failures as <see cref="InboxOperationException"/>.</summary>
public static class InboxService
{
    private static readonly SocialLog Logger = new("InboxService");

    public static async Task<List<InboxItem>> GetInboxAsync()
    {
        try
        {
            // A missing response or missing Items gives an empty list, and the spread copies the
            // rest into a new one.
            return [.. (await InboxApi.Instance.GetInboxAsync())?.Items ?? []];
        }
        catch (Exception exception)
        {
            Logger.Error($"Error getting inbox: {exception.Message}");
            throw new InboxOperationException("Failed to retrieve inbox", exception);
        }
    }

    public static async Task MarkAsReadAsync(int inboxItemId)
    {
        try
        {
            await InboxApi.Instance.MarkAsReadAsync(inboxItemId);
        }
        catch (Exception exception)
        {
            Logger.Error($"Error marking inbox item as read: {exception.Message}");
            throw new InboxOperationException("Failed to mark inbox item as read", exception);
        }
    }
}
