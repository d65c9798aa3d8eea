/*
 * Tests the chat connection from the signed token up to the reconnecting chat. Some tests go
 * through the social layer or a bare web socket to the test server, others drive ChatClient over a
 * real socket or over StubSocket, which fails a send on demand. Nearly all move the engine on with
 * the pump and run helpers until an effect shows, then read what the server, the stub or the log
 * holds. Errors that a test provokes are claimed with ExpectError once they have been logged.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Vantor.Social.Tests;

public sealed class ChatConnectionTests : SocialTest
{
    [Fact]
    public void TheHandshakeCarriesAnEncodedIdAndATokenThatIsNeverLogged()
    {
        // The ampersand is the point of this id: unescaped in the query it would end social_id
        // after the a. The header needs no such escaping and carries it raw.
        Server.On("/player", "{'social_id':'a&b'}");
        StartSocial();
        Assert.True(Await(OrvelleChat.ConnectAsync));

        var handshake = Assert.Single(Server.Handshakes);
        // Cuts the path into the address, which can be compared whole, and the token, which is
        // only searched for in the log.
        var target = handshake.Path.Split("&token=");
        Assert.Equal(
            ("/chat_server/api/v1/ws/qv?social_id=a%26b", "Bearer a&b"),
            (target[0], handshake.Headers["Authorization"])
        );
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains(target[1]) || entry.Message.Contains(Secret));
    }

    [Fact]
    public void ATokenIsSignedAndEscapesItsClaims()
    {
        // Pasted into the JSON unescaped, this subject would close its string and start another
        // member.
        var parts = JwtHelper.GenerateJwtToken("a\",\"x", "game", Secret).Split('.');
        var claims = JsonNode.Parse(Base64Url.DecodeFromChars(parts[1]))!;
        Assert.Equal("""{"alg":"HS256","typ":"JWT"}""", Encoding.UTF8.GetString(Base64Url.DecodeFromChars(parts[0])));
        // 31104000 seconds are 360 days of 86400 seconds.
        Assert.Equal(("a\",\"x", 31104000), ($"{claims["sub"]}", (long)claims["exp"]! - (long)claims["iat"]!));
        // The signature covers the encoded first two parts with the dot between them, so it is
        // computed from that text and not from the decoded JSON.
        Assert.Equal(
            HMACSHA256.HashData(Encoding.UTF8.GetBytes(Secret), Encoding.UTF8.GetBytes($"{parts[0]}.{parts[1]}")),
            Base64Url.DecodeFromChars(parts[2])
        );
    }

    [Fact]
    public void RetriesBackOffAndGiveUpUntilTheChatIsAskedForAgain()
    {
        StartSocial();
        Await(OrvelleChat.ConnectAsync);
        Server.RefusesChat = true;
        Server.CutChat();
        PumpUntil(() => OrvelleChat.IsAttemptingReconnection);

        // The delays double from 2 to 16, then stop at 30 where doubling would give 32. After the
        // fifth failure the client gives up.
        foreach (var (index, delay) in new[] { 2f, 4f, 8f, 16f, 30f }.Index())
        {
            var start = Clock.Time;
            RunUntil(() => Logged.Any(entry => entry.Message.Contains($"(attempt {index + 1})")), delay + 1);
            Assert.Equal(delay, Clock.Time - start, 0.1f);
            PumpUntilLogged("Transport error", index + 1);
            // The next round starts its clock at once, so this attempt's failure must be logged
            // first, or the measured delay would include the rest of the attempt.
            RunUntil(() => Logged.Any(entry => entry.Message.Contains($"attempt {index + 1} failed")), 15.1f);
        }
        Assert.All(["Connection failed", "Connection Failed", "timed out", "Max reconnection attempts"], ExpectError);

        Server.RefusesChat = false;
        Assert.NotNull(Await(TeamChatManager.GetCurrentTeamChatAsync));
        PumpUntil(() => Server.Sent("connect").Count == 1);
    }

    [Theory]
    [InlineData("local", "Receive loop ended")]
    [InlineData("server", "NormalClosure")]
    [InlineData("cut", "WebSocket error: ")]
    [InlineData("flood", "Receive loop ended")]
    public void EveryEndingClosesOnce(string ending, string reason)
    {
        EnterEngine();
        using var socket = new PlatformWebSocketClient();
        var (reasons, lengths) = (new List<string>(), new List<int>());
        socket.OnClose += reasons.Add;
        socket.OnMessage += message => lengths.Add(message.Length);
        socket.ConnectAsync($"ws://{Server.Host}").Forget();
        PumpUntil(() => socket.State == WebSocketState.Open);
        // A long message has to arrive as one piece: the lengths must end as a single 20000, which
        // also shows that the flood below, one byte over the limit, is not delivered.
        Server.Push(new('x', 20000));
        PumpUntil(() => lengths.Count > 0);

        var end = ending switch
        {
            "local" => socket.CloseAsync(),
            "server" => Server.CloseChat(),
            "cut" => Task.Run(Server.CutChat),
            _ => Server.Push(new('x', PlatformWebSocketClient.MaxMessageBytes + 1)),
        };
        PumpUntil(() => end.IsCompletedSuccessfully && socket.State == WebSocketState.Closed);
        // Gives a second close event some frames in which to appear; Assert.Single would then
        // fail.
        Step(3);

        Assert.StartsWith(reason, Assert.Single(reasons));
        Assert.Equal([20000], lengths);
        if (ending == "flood")
            ExpectError("A message is longer than");
    }

    [Fact]
    public void MessagesQueuedWhileClosedGoOutInOrderAndBadInputIsSurvived()
    {
        EnterEngine();
        using var client = new ChatClient(new PlatformWebSocketClient());
        var errors = new List<string>();
        client.ErrorOccurred += (_, error) => errors.Add(error.Title);
        // With no connection yet, both sends return null, even the one that asks to wait for an
        // acknowledgement, and their messages stay queued.
        Assert.Null(Await(() => client.SendMessageAsync("c", "first", new { }, waitForAck: true)));
        Assert.Null(Await(() => client.SendMessageAsync("c", "second", new { })));

        client.ConnectAsync($"ws://{Server.Host}", "me").Forget();
        // Waits for exactly one envelope before time moves on, as the queue is expected to go out
        // message by message and not in a burst.
        PumpUntil(() => Server.ChatEnvelopes.Count == 1);
        Run(0.1f);
        PumpUntil(() => Server.ChatEnvelopes.Count == 2);
        Assert.Equal(["first", "second"], Server.ChatEnvelopes.Select(envelope => $"{envelope["type"]}"));

        foreach (string text in (string[])["[]", "{'type':'acked'}", "{oops}"])
            Server.Push(text);
        // The three bad texts add one Message Parse Error event but three logged errors, and the
        // connection has to outlive them all.
        PumpUntil(() => errors.Count == 3);
        Assert.Equal(["Send Error", "Send Error", "Message Parse Error"], errors);
        Assert.All(["non-JSON", "missing channel", "JSON Deserialization Error"], ExpectError);
        Assert.Equal(WebSocketState.Open, client.ConnectionState);
    }

    [Fact]
    public void AQueuedMessageWhoseSendIsCancelledWaitsForTheNextOpen()
    {
        EnterEngine();
        var socket = new StubSocket();
        using var client = new ChatClient(socket);
        Await(() => client.SendMessageAsync("c", "first", new { }));
        Await(() => client.SendMessageAsync("c", "second", new { }));

        // The first send fails and closes the stub again, so the second message is not tried and
        // nothing is recorded as sent.
        socket.Open(failure: new OperationCanceledException());
        Run(0.2f);
        Assert.Empty(socket.Sent);
        ExpectError("Failed to send message - ");

        socket.Open();
        Run(0.2f);
        // The order is swapped because the message whose send failed went back into the queue
        // behind the one still waiting.
        Assert.Equal(["second", "first"], socket.Sent);
    }

    /// <summary>A socket that opens when told, and whose next send can fail.</summary>
    private sealed class StubSocket : IWebSocketClient
    {
        /// <summary>
        /// Used up by one send, which also closes the socket; the next Open replaces it.
        /// </summary>
        private Exception? _failure;

        public event Action? OnOpen;

        /// <summary>
        /// The stub raises OnOpen alone, so handlers for this event and the two below are dropped.
        /// </summary>
        public event Action<string>? OnClose
        {
            add { }
            remove { }
        }

        public event Action<string>? OnError
        {
            add { }
            remove { }
        }

        public event Action<byte[]>? OnMessage
        {
            add { }
            remove { }
        }

        public List<string> Sent { get; } = [];
        public WebSocketState State { get; private set; } = WebSocketState.Closed;

        /// <summary>
        /// State and failure are set before the event is raised, since a handler may read the state
        /// or send from within it.
        /// </summary>
        public void Open(Exception? failure = null)
        {
            (_failure, State) = (failure, WebSocketState.Open);
            OnOpen?.Invoke();
        }

        public Task ConnectAsync(string url, Dictionary<string, string>? headers = null) => Task.CompletedTask;

        public Task CloseAsync() => Task.CompletedTask;

        public Task SendTextAsync(string data)
        {
            if (_failure is { } failure)
            {
                (_failure, State) = (null, WebSocketState.Closed);
                // The task is faulted, not cancelled, even for an OperationCanceledException, but
                // awaiting it still throws that exception.
                return Task.FromException(failure);
            }

            // Keeps just the envelope's type, which is enough to check the order.
            Sent.Add($"{JsonNode.Parse(data)!["type"]}");
            return Task.CompletedTask;
        }
    }
}
