namespace Vantor.Social;

/// <summary>Speaks the chat server's JSON protocol: envelopes, acknowledgements, and a queue for what could not be sent.</summary>
public sealed partial class ChatClient : IDisposable
{
    private static readonly SocialLog Logger = new(nameof(ChatClient));

    private readonly IWebSocketClient _webSocketClient;
    private bool _disposed;

    public ChatClient(IWebSocketClient webSocketClient)
    {
        ArgumentNullException.ThrowIfNull(webSocketClient);
        _webSocketClient = webSocketClient;
        _webSocketClient.OnOpen += HandleOpen;
        _webSocketClient.OnClose += HandleClose;
        _webSocketClient.OnError += HandleError;
        _webSocketClient.OnMessage += HandleMessage;
    }

    public event EventHandler<ConnectionStatusEventArgs>? ConnectionStatusChanged;
    public event EventHandler<ErrorEventArgs>? ErrorOccurred;
    public event EventHandler<MessageCreatedEventArgs>? MessageCreated;
    public event EventHandler<MessageUpdatedEventArgs>? MessageUpdated;
    public event EventHandler<MessageDeletedEventArgs>? MessageDeleted;
    public event EventHandler<HistoryReceivedEventArgs>? HistoryReceived;
    public event EventHandler<MessageAcknowledgedEventArgs>? MessageAcknowledged;
    public event EventHandler<RequestDeniedEventArgs>? RequestDenied;

    public WebSocketState ConnectionState => _webSocketClient.State;

    private bool IsClosedOrClosing => ConnectionState is WebSocketState.Closed or WebSocketState.Closing;

    public async Task ConnectAsync(string url, string authToken)
    {
        RequireText(url, nameof(url));
        RequireText(authToken, nameof(authToken));
        Logger.Info($"ConnectAsync called with URL: {SocialLog.WithoutQuery(url)}");
        if (ConnectionState == WebSocketState.Open)
        {
            Logger.Info("Already connected.");
            return;
        }

        try
        {
            await _webSocketClient.ConnectAsync(url, new() { ["Authorization"] = $"Bearer {authToken}" });
        }
        catch (Exception exception)
        {
            Report("Connection failed: ", "Connection Failed", exception);
            NotifyStatus(false, "Connection Exception");
            throw;
        }
    }

    public async Task DisconnectAsync()
    {
        if (IsClosedOrClosing)
            return;

        try
        {
            await _webSocketClient.CloseAsync();
        }
        catch (Exception exception)
        {
            Report("Disconnection error - ", "Disconnection Error", exception);
            NotifyStatus(false, "Disconnection Exception");
        }
    }

    public void Dispose()
    {
        if (_disposed)
            return;

        _disposed = true;
        _webSocketClient.OnOpen -= HandleOpen;
        _webSocketClient.OnClose -= HandleClose;
        _webSocketClient.OnError -= HandleError;
        _webSocketClient.OnMessage -= HandleMessage;
        if (!IsClosedOrClosing)
            _webSocketClient.CloseAsync().Forget();
        (_webSocketClient as IDisposable)?.Dispose();
        _pendingMessages.Clear();
    }

    private static void RequireText(string? value, string name)
    {
        if (string.IsNullOrEmpty(value))
            throw new ArgumentNullException(name);
    }

    private void HandleOpen()
    {
        NotifyStatus(true, "");
        ProcessPendingMessagesAsync().Forget();
    }

    private void HandleClose(string reason) => NotifyStatus(false, reason);

    private void HandleError(string error)
    {
        NotifyError("WebSocket Error", error);
        if (!IsClosedOrClosing)
            NotifyStatus(false, "WebSocket Error Occurred");
    }

    private void Report(string logPrefix, string title, Exception exception)
    {
        var message = SocialLog.WithoutQuery(exception.Message);
        Logger.Error(logPrefix + message);
        NotifyError(title, message);
    }

    private void NotifyStatus(bool isConnected, string reason) =>
        Logger.Guard(
            "Error in ConnectionStatusChanged handler: ",
            () => ConnectionStatusChanged?.Invoke(this, new(isConnected, reason))
        );

    private void NotifyError(string title, string message) =>
        Logger.Guard("Error in ErrorOccurred handler: ", () => ErrorOccurred?.Invoke(this, new(title, message)));
}
