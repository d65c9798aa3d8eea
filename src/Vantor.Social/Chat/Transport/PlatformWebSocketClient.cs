/*
 * Carries one chat connection at a time over ClientWebSocket. ConnectAsync swaps in a fresh
 * socket, performs the handshake and starts ReceiveLoopAsync, which joins reads into whole
 * messages for OnMessage and hands over to HandleCloseAsync when it ends. CloseAsync only sends
 * the close frame and cancels the loop; the loop's end then sets Closed and raises OnClose. The
 * async methods keep the socket they started with in a local, and one that no longer equals
 * _webSocket marks work on a replaced or disposed connection, which must leave State alone.
 */
using System.Net.WebSockets;
using System.Text;
using PlatformState = System.Net.WebSockets.WebSocketState;

namespace Vantor.Social;

/// <summary>
/// The base library's web socket. Used from the main thread, every wait in it resumes there, so its state needs no
/// lock and its events are raised there too.
/// </summary>
public sealed class PlatformWebSocketClient : IWebSocketClient, IDisposable
{
    public const int ReceiveBufferSize = 8192;
    public const int MaxMessageBytes = 1024 * 1024;

    private const int SocketBufferSize = 65536;
    private const byte PingFrameHeader = 0x89;

    // A server that accepts and then stays silent would otherwise hold the state at Connecting for good.
    private static readonly TimeSpan HandshakeLimit = TimeSpan.FromSeconds(30);
    private static readonly SocialLog Logger = new(nameof(PlatformWebSocketClient));

    private ClientWebSocket? _webSocket = new();
    private CancellationTokenSource? _receiveCts;

    public event Action? OnOpen;
    public event Action<string>? OnClose;
    public event Action<string>? OnError;
    public event Action<byte[]>? OnMessage;

    public WebSocketState State { get; private set; } = WebSocketState.Closed;

    public async Task ConnectAsync(string url, Dictionary<string, string>? headers = null)
    {
        Logger.Info($"ConnectAsync called with URL: {SocialLog.WithoutQuery(url)}");
        if (State is WebSocketState.Open or WebSocketState.Connecting)
            return;

        State = WebSocketState.Connecting;
        // A used ClientWebSocket cannot connect again, so each attempt drops the old one and
        // creates another.
        Logger.Guard("Non-critical error disposing old WebSocket: ", Release);
        var socket = _webSocket = new();
        var receiving = (_receiveCts = new()).Token;
        try
        {
            socket.Options.SetBuffer(SocketBufferSize, SocketBufferSize);
            foreach (var (name, value) in headers ?? [])
                socket.Options.SetRequestHeader(name, value);

            using var limit = new CancellationTokenSource(HandshakeLimit);
            // The address is parsed inside the try, so a malformed one ends in OnError like a
            // refused connection.
            await socket.ConnectAsync(new(url), limit.Token);
        }
        catch (Exception exception)
        {
            // Released during the handshake: the failure belongs to a dropped socket, so neither
            // State nor OnError reacts.
            if (socket != _webSocket)
                return;

            State = WebSocketState.Closed;
            Report("Connection failed: ", "Connection Failed: ", exception);
            return;
        }

        State = WebSocketState.Open;
        Log.Guard(() => OnOpen?.Invoke());
        // Not awaited, so ConnectAsync completes once the connection is open. If CloseAsync ran
        // during the handshake, the token is already cancelled: the loop ends at once, and
        // HandleCloseAsync raises OnClose and sends the close frame.
        ReceiveLoopAsync(socket, receiving).Forget();
    }

    public async Task SendTextAsync(string data)
    {
        // Asks the socket itself, not State, and throws without raising OnError. A failure of the
        // send does both: OnError first, then the rethrown exception.
        if (_webSocket is not { State: PlatformState.Open } socket)
            throw new InvalidOperationException(
                $"WebSocket is not open. State: {_webSocket?.State.ToString() ?? "null"}"
            );

        try
        {
            await socket.SendAsync(
                Encoding.UTF8.GetBytes(data).AsMemory(),
                WebSocketMessageType.Text,
                endOfMessage: true,
                CancellationToken.None
            );
        }
        catch (Exception exception)
        {
            Report("Send error: ", "Send Error: ", exception);
            throw;
        }
    }

    /// <summary>Starts an orderly close; <see cref="OnClose"/> follows when the receive loop has ended.</summary>
    public async Task CloseAsync()
    {
        if (State is WebSocketState.Closed or WebSocketState.Closing || _webSocket is not { } socket)
            return;

        State = WebSocketState.Closing;
        Logger.Info("Closing WebSocket...");
        // Kept before the wait, since a reconnect meanwhile replaces the field, and the new loop
        // must not be cancelled.
        var receiving = _receiveCts;
        try
        {
            await SendCloseFrameAsync(socket);
        }
        catch (Exception exception)
        {
            if (socket == _webSocket)
                Report("Close error: ", "Close Error: ", exception);
        }

        // Cancelling a receive tears the socket down, so the close frame has to go first.
        receiving?.Cancel();
    }

    public void Dispose()
    {
        Logger.Info("Dispose called");
        Logger.Guard("Error in Dispose: ", Release);
    }

    private static string Describe(Exception exception) => SocialLog.WithoutQuery(exception.Message);

    private static Task SendCloseFrameAsync(ClientWebSocket socket) =>
        socket.State is PlatformState.Open or PlatformState.CloseReceived
            ? socket.CloseOutputAsync(
                WebSocketCloseStatus.NormalClosure,
                "Client closed connection",
                CancellationToken.None
            )
            : Task.CompletedTask;

    private async Task ReceiveLoopAsync(ClientWebSocket socket, CancellationToken token)
    {
        // Stays the reason when the loop is cancelled, when the socket leaves Open without a close
        // frame, or after an oversized message, whose details go to OnError instead.
        var reason = "Receive loop ended";
        try
        {
            reason = await ReceiveMessagesAsync(socket, token) ?? reason;
        }
        catch (Exception) when (token.IsCancellationRequested)
        {
            Logger.Info("Receive operation cancelled");
        }
        catch (WebSocketException exception)
        {
            reason = $"WebSocket error: {Describe(exception)}";
            Logger.Info(reason);
        }
        catch (InvalidDataException exception)
        {
            Report("Error in receive loop: ", "Receive Error: ", exception);
        }
        catch (Exception exception)
        {
            reason = $"Error: {Describe(exception)}";
            Logger.Error($"Error during receive: {Describe(exception)}");
        }
        await HandleCloseAsync(socket, reason);
    }

    /// <summary>Delivers messages until the connection ends, and gives the server's reason if it closed it.</summary>
    private async Task<string?> ReceiveMessagesAsync(ClientWebSocket socket, CancellationToken token)
    {
        var buffer = new byte[ReceiveBufferSize];
        var message = new List<byte>();
        while (!token.IsCancellationRequested && socket.State == PlatformState.Open)
        {
            // One read gives at most 8192 bytes, so a message of 20000 bytes takes at least three,
            // such as 8192, 8192 and 3616.
            var frame = await socket.ReceiveAsync(buffer.AsMemory(), token);
            if (frame.MessageType == WebSocketMessageType.Close)
            {
                // Empty means that the frame carried no status, which leads to the general text
                // below. A normal closure gives "NormalClosure", and a number without a name, such
                // as 4001, gives "4001".
                var status = socket.CloseStatus is WebSocketCloseStatus.Empty ? null : socket.CloseStatus;
                Logger.Info($"Received close frame: {status}");
                return status?.ToString() ?? "Connection closed by server";
            }

            if (frame is { MessageType: WebSocketMessageType.Binary, Count: > 0 } && buffer[0] == PingFrameHeader)
            {
                Logger.Info("Received ping frame (unexpected)");
                continue;
            }

            message.AddRange(buffer.AsSpan(0, frame.Count));
            // Checked on every read, not only the last, so an endless message cannot grow the list
            // by more than one buffer past the limit. Exactly 1048576 bytes pass; one more raises
            // OnError and then OnClose.
            if (message.Count > MaxMessageBytes)
                throw new InvalidDataException($"A message is longer than {MaxMessageBytes} bytes.");

            if (frame.EndOfMessage)
            {
                Logger.Guard("Error in OnMessage handler: ", () => OnMessage?.Invoke([.. message]));
                message.Clear();
            }
        }
        return null;
    }

    private async Task HandleCloseAsync(ClientWebSocket socket, string reason)
    {
        // The loop of a replaced or disposed socket has no say over the current one.
        if (socket != _webSocket || State == WebSocketState.Closed)
            return;

        // Set before OnClose so that a handler may call ConnectAsync at once, which would return
        // early if State were still Open.
        State = WebSocketState.Closed;
        Logger.Info($"Handling connection close: {reason}");
        Logger.Guard("Error in OnClose handler: ", () => OnClose?.Invoke(reason));
        try
        {
            // Answers a server's close frame. After CloseAsync the socket has already sent its
            // own, so nothing more goes out.
            await SendCloseFrameAsync(socket);
        }
        catch (Exception exception)
        {
            Logger.Info($"Non-critical error closing WebSocket: {Describe(exception)}");
        }
    }

    private void Report(string logPrefix, string eventPrefix, Exception exception)
    {
        Logger.Error(logPrefix + Describe(exception));
        Log.Guard(() => OnError?.Invoke(eventPrefix + Describe(exception)));
    }

    private void Release()
    {
        // The fields are cleared first, so a loop woken by the cancel or the disposal finds its
        // socket replaced and stays silent, and a second call does nothing.
        var (socket, receiving) = (_webSocket, _receiveCts);
        (_webSocket, _receiveCts) = (null, null);
        receiving?.Cancel();
        socket?.Dispose();
    }
}
