/*
 * Plays both the HTTP proxy and the chat server on one loopback port. AcceptAsync hands each
 * connection to its own ServeAsync task, which reads one request and either answers it from the
 * scripted replies or, if it asks for an upgrade, turns it into a web socket. Tests script replies
 * with On and read the recorded requests and envelopes while those tasks run, hence the concurrent
 * collections. Push and CloseChat act on the latest chat socket, so a chat must be open before
 * they are called.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Vantor.Social.Tests;

/// <summary>A proxy and a chat server on loopback that answer as a test tells them to.</summary>
public sealed class ScriptedServer : IDisposable
{
    /// <summary>
    /// The web socket standard fixes this text; a client rejects the handshake if the accept value
    /// was hashed without it.
    /// </summary>
    private const string HandshakeSuffix = "258EAFA5-E914-47DA-95CA-C5AB0DC85B11";

    /// <summary>
    /// Port 0 lets the system pick a free port, so servers can run side by side; Host gives the
    /// real one once the listener has started.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentDictionary<string, Reply> _replies = [];
    private readonly ConcurrentQueue<ReceivedRequest> _requests = [];
    private readonly Lock _sendLock = new();
    /// <summary>
    /// Set by a serving task and read by the test's thread; a reconnect replaces it.
    /// </summary>
    private volatile WebSocket? _chat;
    /// <summary>
    /// The tail of the send chain, replaced only under the lock so that two callers cannot follow
    /// the same send.
    /// </summary>
    private Task _sending = Task.CompletedTask;

    public ScriptedServer()
    {
        _listener.Start();
        Task.Run(AcceptAsync);
    }

    public string Host => $"{_listener.LocalEndpoint}";

    /// <summary>While set, every connection is dropped unanswered and unrecorded.</summary>
    public bool IsDown { get; set; }
    /// <summary>
    /// Refused attempts are still recorded in Handshakes.
    /// </summary>
    public bool RefusesChat { get; set; }
    public ConcurrentQueue<ReceivedRequest> Handshakes { get; } = [];
    public ConcurrentQueue<JsonNode> ChatEnvelopes { get; } = [];

    /// <summary>
    /// Replaces any earlier reply for the path. A request that has already picked its reply keeps
    /// it.
    /// </summary>
    public void On(string path, Reply reply) => _replies[path] = reply;

    public List<ReceivedRequest> Received(string path) => [.. _requests.Where(request => request.Path == path)];

    public List<JsonNode> Sent(string type) => [.. ChatEnvelopes.Where(envelope => $"{envelope["type"]}" == type)];

    /// <summary>Sends chat text, written in single quotes, after what was sent before it.</summary>
    public Task Push(string text) =>
        Send(() =>
            Chat.SendAsync(Encoding.UTF8.GetBytes(text.Replace('\'', '"')), WebSocketMessageType.Text, true, default)
        );

    /// <summary>
    /// Drops the connection without a close frame and without waiting for queued sends, unlike
    /// CloseChat, which takes its turn in the queue.
    /// </summary>
    public void CutChat() => Chat.Abort();

    public Task CloseChat() => Send(() => Chat.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", default));

    // A web socket takes one send at a time, and the tests push several in a row without waiting.
    private Task Send(Func<Task> send)
    {
        lock (_sendLock)
            return _sending = After(_sending, send);
    }

    private static async Task After(Task earlier, Func<Task> send)
    {
        // If an earlier send failed, its exception ends this one too, before anything is sent.
        await earlier.ConfigureAwait(false);
        await send().ConfigureAwait(false);
    }

    public void Dispose()
    {
        // Cancelling comes first, so that when the listener goes down the accept loop sees a
        // requested stop and ends quietly.
        _stop.Cancel();
        _listener.Dispose();
    }

    private WebSocket Chat => _chat ?? throw new InvalidOperationException("No chat is open.");

    private async Task AcceptAsync()
    {
        try
        {
            // Serving is not awaited, so a held reply or an open chat does not keep the next
            // connection waiting.
            while (true)
                _ = ServeAsync(await _listener.AcceptTcpClientAsync(_stop.Token));
        }
        catch (Exception) when (_stop.IsCancellationRequested) { }
    }

    private async Task ServeAsync(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var request = await ReadAsync(stream);
            if (!IsDown)
                await (
                    request.Headers.ContainsKey("Upgrade")
                        ? ServeChatAsync(stream, request)
                        : AnswerAsync(stream, request)
                );
        }
        catch (Exception exception)
            when (exception
                    is IOException
                        or WebSocketException
                        or OperationCanceledException
                        or ObjectDisposedException
            )
        {
            // Either side may hang up at any moment.
        }
        finally
        {
            client.Dispose();
        }
    }

    /// <summary>
    /// Reads the head byte by byte, because a larger read could swallow part of the body. Without a
    /// Content-Length the body is empty.
    /// </summary>
    private async Task<ReceivedRequest> ReadAsync(Stream stream)
    {
        var (head, next) = ("", new byte[1]);
        while (!head.EndsWith("\r\n\r\n"))
        {
            await stream.ReadExactlyAsync(next, _stop.Token);
            head += (char)next[0];
        }

        var lines = head.Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var headers = lines.Skip(1).Select(line => line.Split(": ", 2)).ToDictionary(pair => pair[0], pair => pair[^1]);
        var body = new byte[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        await stream.ReadExactlyAsync(body, _stop.Token);
        // Takes the path from the request line: "POST /proxy/api/v1/team/join HTTP/1.1" becomes
        // "/team/join".
        return new(lines[0].Split(' ')[1].Replace("/proxy/api/v1", ""), headers, Encoding.UTF8.GetString(body));
    }

    private async Task AnswerAsync(Stream stream, ReceivedRequest request)
    {
        var reply = _replies.GetValueOrDefault(request.Path, new(404));
        // Recorded before the hold, so a test can see a request whose answer is still held back.
        // An unscripted path gets 404.
        _requests.Enqueue(request);
        await reply.HeldUntil.WaitAsync(_stop.Token);
        // Counts bytes, not characters. For Reply.Cut it promises 1 + 10 = 11 bytes and sends one,
        // so the client sees the body break off.
        var length = Encoding.UTF8.GetByteCount(reply.Body) + reply.MissingBytes;
        await stream.WriteAsync(
            Encoding.UTF8.GetBytes(
                $"HTTP/1.1 {reply.Status} Scripted\r\nConnection: close\r\nContent-Length: {length}\r\n\r\n{reply.Body}"
            )
        );
    }

    private async Task ServeChatAsync(Stream stream, ReceivedRequest request)
    {
        Handshakes.Enqueue(request);
        if (RefusesChat)
        {
            await AnswerAsync(stream, request);
            return;
        }

        // The web socket handshake is defined over SHA-1; nothing secret rests on it.
#pragma warning disable CA5350
        var accept = Convert.ToBase64String(
            SHA1.HashData(Encoding.ASCII.GetBytes(request.Headers["Sec-WebSocket-Key"] + HandshakeSuffix))
        );
#pragma warning restore CA5350
        // The socket is published before the 101 goes out, so a client that knows it is connected
        // can already be pushed to.
        using var socket = _chat = WebSocket.CreateFromStream(stream, new() { IsServer = true });
        await stream.WriteAsync(
            Encoding.ASCII.GetBytes(
                $"HTTP/1.1 101 Switching\r\nConnection: Upgrade\r\nUpgrade: websocket\r\nSec-WebSocket-Accept: {accept}\r\n\r\n"
            )
        );
        // Each receive is parsed as a whole envelope, so an envelope has to fit into 4096 bytes.
        var buffer = new byte[4096];
        while (await socket.ReceiveAsync(buffer, _stop.Token) is { MessageType: WebSocketMessageType.Text } frame)
            ChatEnvelopes.Enqueue(JsonNode.Parse(buffer.AsSpan(0, frame.Count))!);
    }
}
