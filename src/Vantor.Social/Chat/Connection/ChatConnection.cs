/*
 * Owns the chat client and carries out one connection attempt at a time. ConnectAsync creates the
 * client on first use, builds a signed address for the player and hands both to AttemptAsync,
 * which puts a time limit on ConnectInternalAsync. That method turns the client's next status
 * event into a result. Failures are logged and come back as false, which the reconnection loop
 * relies on to count attempts. Shutdown disposes the client and marks the disconnect as
 * deliberate.
 */
namespace Vantor.Social;

/// <summary>The state behind <see cref="OrvelleChat"/>.</summary>
internal sealed partial class ChatConnection
{
    private const float ConnectTimeoutSeconds = 15f;

    private static readonly SocialLog Logger = new(nameof(OrvelleChat));

    /// <summary>
    /// True for the length of an attempt. It turns away a second ConnectAsync and keeps a failed
    /// handshake's status event from starting a reconnection loop.
    /// </summary>
    private bool _isConnecting;
    /// <summary>
    /// Set at shutdown and cleared by the next ConnectAsync; while it is true, a drop starts no
    /// loop and a running loop stops at its next check.
    /// </summary>
    private bool _explicitDisconnect;

    public ChatConnection() => FrameLoop.On(FramePhase.Shutdown, CleanupResources);

    public event Action<bool>? StatusChanged;

    public ChatClient? Client { get; private set; }
    /// <summary>
    /// Having no client reads as Closed, so callers need no null check before the first connect or
    /// after cleanup.
    /// </summary>
    public WebSocketState State => Client?.ConnectionState ?? WebSocketState.Closed;

    private bool IsOpen => State == WebSocketState.Open;

    public async Task<bool> ConnectAsync()
    {
        Logger.Info("ConnectAsync called");
        if (Client is null)
        {
            Logger.Info("ConnectAsync: Not initialized, initializing now");
            // One client serves later attempts too, so its event handlers are attached once and
            // messages queued in it survive a reconnection.
            Client = InitializeWebSocket();
        }

        _explicitDisconnect = false;
        if (_isConnecting)
        {
            Logger.Info("ConnectAsync: Connection already in progress.");
            return false;
        }

        if (IsOpen)
        {
            Logger.Info("ConnectAsync: Already connected.");
            return true;
        }

        // No await lies between the check above and this line, so two calls on the same thread
        // cannot both get through.
        _isConnecting = true;
        try
        {
            var socialId = RequireSocialId();
            // The await has to stay inside the try: returning the task directly would clear
            // _isConnecting while the attempt was still running.
            return await AttemptAsync(Client, BuildUrl(socialId), socialId);
        }
        catch (Exception exception)
        {
            Logger.Error($"ConnectAsync: Pre-connection error: {exception.Message}");
            return false;
        }
        finally
        {
            _isConnecting = false;
        }
    }

    private static string GetChatUrl() => SocialEndpoints.Current.ChatEp;

    private static string RequireSocialId()
    {
        // Null and empty ids both fail the pattern. The exception ends in ConnectAsync, which logs
        // it and returns false.
        if (Social.Instance.GetPlayer().socialId is { Length: > 0 } socialId)
            return socialId;

        Logger.Error("ConnectAsync: Player social ID is empty.");
        throw new InvalidOperationException("Player social ID is empty for ConnectAsync.");
    }

    private static string BuildUrl(string socialId)
    {
        // Accepts ws and wss addresses alike; an empty setting fails here, before a token is made.
        if (!GetChatUrl().StartsWith("ws"))
            throw new InvalidOperationException("No chat server is configured.");

        var kit = PublisherKit.Current;
        var token = JwtHelper.GenerateJwtToken(kit.UserId, kit.GameId, kit.GameSecret);
        // The id is escaped because it may hold reserved characters, "a&b" becoming "a%26b". The
        // token needs no escaping, being base64url text and dots.
        return $"{GetChatUrl()}/ws/qv?social_id={Uri.EscapeDataString(socialId)}&token={token}";
    }

    // A refused handshake changes no status, so this goes on waiting and the caller's time-out ends the attempt.
    private static async Task ConnectInternalAsync(ChatClient client, string url, string authToken)
    {
        var outcome = new TaskCompletionSource<ConnectionStatusEventArgs>();
        // Subscribed before connecting, so that a status raised during the call is not missed.
        client.ConnectionStatusChanged += HandleStatus;
        try
        {
            await client.ConnectAsync(url, authToken);
            // The return of the client's ConnectAsync does not count as success; the first status
            // event decides, and TrySetResult ignores later ones.
            if (await outcome.Task is { IsConnected: false } status)
                throw new ConnectionException(
                    $"ConnectInternalAsync: WebSocket connection failed. Reason from ChatClient: {status.Reason}"
                );

            Logger.Info("ConnectInternalAsync: Connection reported as successful by ChatClient.");
        }
        catch (Exception exception)
        {
            Logger.Error($"ConnectInternalAsync: Exception: {SocialLog.WithoutQuery(exception.Message)}");
            throw;
        }
        finally
        {
            client.ConnectionStatusChanged -= HandleStatus;
        }

        void HandleStatus(object? sender, ConnectionStatusEventArgs args) => outcome.TrySetResult(args);
    }

    private async Task<bool> AttemptAsync(ChatClient client, string url, string socialId)
    {
        Logger.Info($"Connecting to WebSocket: {SocialLog.WithoutQuery(url)}");
        try
        {
            // The server takes the social id as the bearer, and the signed token from the query.
            if (
                !await ConnectInternalAsync(client, url, socialId)
                    .EndsWithin(ConnectTimeoutSeconds, CancellationToken.None)
            )
                Logger.Error("ConnectAsync: Connection attempt timed out.");
            else if (IsOpen)
                Logger.Info("ConnectAsync: Connection successful.");
            else
                Logger.Error($"ConnectAsync: ConnectInternalAsync completed but state is {State}.");
            // The socket's actual state is the result in all three cases above, so a finished wait
            // alone never counts as connected.
            return IsOpen;
        }
        catch (Exception exception)
        {
            Logger.Error(
                $"ConnectAsync: Error during connection attempt: {SocialLog.WithoutQuery(exception.Message)} - {exception.StackTrace}"
            );
            return false;
        }
    }

    private ChatClient InitializeWebSocket()
    {
        Logger.Info("Initialize called");
        Logger.Info("Creating WebSocket client instance...");
        var transport = new PlatformWebSocketClient();
        transport.OnError += error => Logger.Error($"Transport error: {error}");

        Logger.Info("Creating ChatClient instance...");
        var client = new ChatClient(transport);
        client.ConnectionStatusChanged += HandleChatClientConnectionStatusChanged;
        client.ErrorOccurred += HandleChatClientError;
        Logger.Info("Initialized successfully");
        return client;
    }

    private void CleanupResources()
    {
        Logger.Info("Cleaning up resources");
        // Must come before Dispose, so that a drop reported while disposing is not taken for a
        // lost connection and retried.
        _explicitDisconnect = true;
        Client?.Dispose();
        Client = null;
    }

    private void HandleChatClientError(object? sender, ErrorEventArgs error) =>
        Logger.Error($"ChatClient Error: {error.Title} - {error.Message}. Current State: {State}");
}
