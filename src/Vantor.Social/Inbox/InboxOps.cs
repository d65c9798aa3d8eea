/*
 * Sends the inbox requests, both through MakeRequestAsync so that they share the inbox timeout.
 */
namespace Vantor.Social;

/// <summary>The inbox requests.</summary>
public sealed class InboxOps : GenericResponseOps
{
    public Task<InboxResponse?> GetInboxAsync(GetInboxRequest request) =>
        MakeRequestAsync<InboxResponse>(Endpoints.GetInboxEp, request);

    public Task MarkAsReadAsync(MarkAsReadRequest request) => MakeVoidRequestAsync(Endpoints.InboxReadEp, request);

    private static Task<T?> MakeRequestAsync<T>(string url, BaseData data) =>
        RequestAsync<T>(url, data, RemoteSettings.InboxTimeout);

    /// <summary>
    /// Reads the body as a plain object and returns a bare Task, so callers learn only that the
    /// request completed.
    /// </summary>
    private static Task MakeVoidRequestAsync(string url, BaseData data) => MakeRequestAsync<object>(url, data);
}
