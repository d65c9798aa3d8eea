/*
 * Exercises UDP discovery in two ways: some tests run a real server and client against each other
 * and pump until the client's list shows the expected state, while others pass hand-built
 * datagrams to a client that is not started. Clients read the time from `_now`, which moves only
 * when a test assigns it, so expiry is stepped instead of waited for. The live tests create the
 * server first, on port 0, because the system picks the port then and the client needs that number
 * as its target.
 */
using System.Net;
using System.Net.Sockets;
using AutoDiscovery;

namespace Vantor.Kits.Tests.Discovery;

/// <summary>Everything here runs on the loopback address: nothing is sent beyond this machine.</summary>
public sealed class DiscoveryTests : EngineTest
{
    private static readonly IPAddress Near = IPAddress.Loopback;
    private static readonly TimeSpan Often = TimeSpan.FromMilliseconds(20);
    /// <summary>
    /// Clients get this as `() =&gt; _now`, which reads the field on each call, so assigning it
    /// moves the time for a client that already exists.
    /// </summary>
    private DateTime _now = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Local);

    [Fact]
    public void AServerTextTooLongForAnAnswerIsRefusedWhereItIsSetAndTheServerAnswersOn()
    {
        using var server = new Server("arena", 7777, new IPEndPoint(Near, 0)) { ServerData = "Short" };
        // The two-byte length before a text is read as signed, so it can announce at most 32,767
        // bytes; 40,000 characters cannot fit. `value` below is the name C# gives a setter's
        // parameter.
        var refusal = Assert.Throws<ArgumentException>(() => server.ServerData = new string('x', 40_000));
        Assert.Equal("value", refusal.ParamName);
        server.Start();
        using var client = new Client("arena", new IPEndPoint(Near, server.ListenPort), () => _now, Often);
        client.Start();

        // Finding "Short" shows that the refused assignment left the former text in place. The
        // list pattern also demands exactly one entry.
        PumpUntil(() => client.CurrentServers is [{ Data: "Short" }]);
    }

    [Fact]
    public void AServerOnTheLoopbackIsListedWithItsAdvertisedPortAndText()
    {
        using var server = new Server("arena", 7777, new IPEndPoint(Near, 0)) { ServerData = "Blue room" };
        server.Start();
        using var client = new Client("arena", new IPEndPoint(Near, server.ListenPort), () => _now, Often);
        var updates = 0;
        // The event can be raised off the test's thread, hence the interlocked count.
        client.ServersUpdated += _ => Interlocked.Increment(ref updates);
        client.Start();

        PumpUntil(() => client.CurrentServers.Count == 1);
        var found = client.CurrentServers[0];
        // The address joins the sender's IP with the port named in the answer, 7777, and not the
        // port the server listens on for probes.
        Assert.Equal((Near, 7777, "Blue room"), (found.Address!.Address, found.Address.Port, found.Data));
        Assert.True(updates >= 1);
    }

    [Fact]
    public void StoppingReturnsAtOnceEvenInTheMiddleOfTheWait()
    {
        // Were the wait for the next probe sat out, the test would run over its time limit.
        using var client = new Client("arena", new IPEndPoint(Near, 9), () => _now, TimeSpan.FromHours(1));
        client.Start();
        client.Stop();
        // The second round shows that a stopped client can be started and stopped again.
        client.Start();
        client.Stop();
    }

    [Fact]
    public void AnAnswerReplacesItsServersEntryAndASilentServerIsDroppedOnce()
    {
        using var client = Offline();
        var lists = new List<int>();
        // A plain list will do, because this client has no running loops and the test's own calls
        // raise the event.
        client.ServersUpdated += servers => lists.Add(servers.Count());

        client.HandleAnswer(Answer("arena", 7777, "Blue"), Near);
        _now = _now.AddSeconds(3);
        client.HandleAnswer(Answer("arena", 7777, "Blue again"), Near);
        // An answer for another game type must neither add an entry nor raise an update.
        client.HandleAnswer(Answer("other", 7777, "Elsewhere"), Near);
        // Now 7 seconds after the first answer but only 4 after the second. The entry survives, so
        // its age counts from the latest answer.
        _now = _now.AddSeconds(4);
        client.Refresh();
        Assert.Equal(("Blue again", 1), (client.CurrentServers[0].Data, client.CurrentServers.Count));

        // 6 seconds after the latest answer the entry is stale. The first refresh drops it and the
        // second finds nothing to change.
        _now = _now.AddSeconds(2);
        client.Refresh();
        client.Refresh();
        Assert.Empty(client.CurrentServers);
        // One update each for the arrival, the new text and the removal; the foreign answer and
        // the idle refreshes add none.
        Assert.Equal([1, 1, 0], lists);
    }

    [Fact]
    public void ServersSortByTextThenAddressWithHigherPortsFirst()
    {
        using var client = Offline();
        client.HandleAnswer(Answer("arena", 10, "Same"), Near);
        client.HandleAnswer(Answer("arena", 20, "Same"), Near);
        client.HandleAnswer(Answer("arena", 30, "Another"), Near);
        // "Another" sorts before "Same", which puts port 30 first; the two equal texts share an
        // address, so 20 precedes 10.
        Assert.Equal([30, 20, 10], client.CurrentServers.Select(server => server.Address!.Port));
    }

    /// <summary>
    /// Each datagram opens with length 5 and "arena". The first stops after one byte of the port;
    /// the second has port 0x1E61 (7777) and a text said to be 4 bytes long with only 1 present;
    /// the third gives the length 0xFFFF, which is -1 when signed.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0, 5, (byte)'a', (byte)'r', (byte)'e', (byte)'n', (byte)'a', 0x1E })]
    [InlineData(new byte[] { 0, 5, (byte)'a', (byte)'r', (byte)'e', (byte)'n', (byte)'a', 0x1E, 0x61, 0, 4, 1 })]
    [InlineData(new byte[] { 0, 5, (byte)'a', (byte)'r', (byte)'e', (byte)'n', (byte)'a', 0x1E, 0x61, 0xFF, 0xFF })]
    public void AnAnswerCutShortOrWithANegativeLengthIsLoggedAndIgnored(byte[] datagram)
    {
        using var client = Offline();
        client.HandleAnswer(datagram, Near);
        Assert.Empty(client.CurrentServers);
        Assert.Contains(Logged, entry => entry.Message == "Too few bytes in packet");
        // The prefix announces 3 bytes and 1 follows. Called directly, `Decode` throws, whereas a
        // short datagram given to `HandleAnswer` ends as a log entry.
        Assert.Throws<ArgumentException>(() => Server.Decode([0, 3, 1]));
    }

    [Fact]
    public void AFloodOfDatagramsNeverThrowsNorGrowsTheListWithoutBound()
    {
        using var client = Offline();
        // The fixed seed makes each run produce the same datagrams, so a failure can be repeated.
        var random = new RandomGenerator(5);
        var valid = Answer("arena", 1, "x");
        var datagram = new byte[64];
        for (var i = 0; i < 100_000; i++)
        {
            // The `+ 1` lets the length reach the full 64 bytes; zero, an empty datagram, is
            // possible too.
            int length = random.Range(0, datagram.Length + 1);
            for (var b = 0; b < length; b++)
                datagram[b] = (byte)random.Range(0, 256);
            // A quarter are whole answers from ever new senders; another quarter keep only part of the right prefix
            // and fields, so that what follows it is what gets fuzzed.
            if (i % 4 == 0)
                length = CopyInto(datagram, valid, valid.Length);
            else if (i % 4 == 1)
                length = CopyInto(datagram, valid, Math.Min(length, valid.Length - random.Range(1, 4)));
            // The low three address bytes carry `i`, so no two rounds share a sender: 70,000 is
            // 0x011170 and gives 10.1.17.112.
            client.HandleAnswer(
                datagram.AsSpan(0, length),
                new IPAddress([10, (byte)(i >> 16), (byte)(i >> 8), (byte)i])
            );
        }
        // The 25,000 whole answers come from distinct senders and the clock stands still, so
        // nothing ages out and the count is the cap itself.
        Assert.Equal(256, client.CurrentServers.Count);
    }

    [Fact]
    public void TheClientKeepsReceivingAfterDatagramsOfAnyShape()
    {
        using var server = new Server("arena", 7777, new IPEndPoint(Near, 0)) { ServerData = "Still here" };
        using var client = new Client("arena", new IPEndPoint(Near, server.ListenPort), () => _now, Often);
        using var sender = new System.Net.Sockets.UdpClient(new IPEndPoint(Near, 0));
        // The client's port is known before `Start`, so the junk can be sent first and wait ahead
        // of any real answer. Its shapes are an empty datagram, half a length, a type without a
        // port, and a length of 0x0909 (2,313) with one byte behind it.
        var clientPort = client.ListenPort;
        foreach (
            var junk in new byte[][]
            {
                [],
                [0],
                [0, 5, (byte)'a', (byte)'r', (byte)'e', (byte)'n', (byte)'a'],
                [9, 9, 9],
            }
        )
            sender.Send(junk, junk.Length, new IPEndPoint(Near, clientPort));
        server.Start();
        client.Start();
        PumpUntil(() => client.CurrentServers.Count == 1);
    }

    // A receive can fail on a live socket (a reset reported by the network, say); only a closed socket ends the loop.
    [Theory]
    [InlineData("client")]
    [InlineData("server")]
    public void ReceivingGoesOnAfterASocketError(string failing)
    {
        int failures = 0;
        // Calls one and two return a failed task and later ones really receive. Only the side
        // named by `failing` gets this delegate; the other is passed null.
        Sockets.Receiver receive = (socket, buffer) =>
            Interlocked.Increment(ref failures) <= 2
                ? ValueTask.FromException<SocketReceiveFromResult>(
                    new SocketException((int)SocketError.ConnectionReset)
                )
                : Sockets.Receive(socket, buffer);
        using var server = new Server("arena", 7777, new IPEndPoint(Near, 0), failing == "server" ? receive : null)
        {
            ServerData = "Still here",
        };
        using var client = new Client(
            "arena",
            new IPEndPoint(Near, server.ListenPort),
            () => _now,
            Often,
            failing == "client" ? receive : null
        );
        server.Start();
        client.Start();

        PumpUntil(() => client.CurrentServers.Count == 1);
        // One entry for each of the two failed receives, and none for those that succeed
        // afterwards.
        Assert.Equal(2, Logged.Count(entry => entry.Message.StartsWith($"Discovery {failing}: ")));
    }

    [Fact]
    public void ASubscriberThatThrowsIsLoggedAndTheOthersAndTheReceivingGoOn()
    {
        using var server = new Server("arena", 7777, new IPEndPoint(Near, 0)) { ServerData = "Blue" };
        using var client = new Client("arena", new IPEndPoint(Near, server.ListenPort), () => _now, Often);
        var lists = 0;
        // The throwing handler is subscribed first on purpose: a plain multicast call would stop
        // there and never reach the counter.
        client.ServersUpdated += _ => throw new InvalidOperationException("a broken subscriber");
        client.ServersUpdated += _ => Interlocked.Increment(ref lists);
        server.Start();
        client.Start();
        PumpUntil(() => Volatile.Read(ref lists) >= 1);

        // The next answer arrives on the same receive loop, and a refresh on the probe thread raises it too.
        server.ServerData = "Blue again";
        PumpUntil(() => client.CurrentServers is [{ Data: "Blue again" }]);
        // The server must go before the clock jumps, or its next answer would renew the entry.
        server.Dispose();
        _now = _now.AddSeconds(6);
        PumpUntil(() => client.CurrentServers.Count == 0);
        // At least three updates: the first listing, the changed text and the removal.
        Assert.True(Volatile.Read(ref lists) >= 3);
        ExpectError("a broken subscriber");
    }

    [Fact]
    public void DisposingAClientOrAServerFreesItsPort()
    {
        var server = new Server("arena", 7777, new IPEndPoint(Near, 0));
        var client = new Client("arena", new IPEndPoint(Near, server.ListenPort), () => _now, Often);
        server.Start();
        client.Start();
        int[] ports = [server.ListenPort, client.ListenPort];
        // The ports are noted while both sockets are open, and a second bind must fail now for the
        // later success to mean anything.
        Assert.All(ports, port => Assert.False(CanBind(port)));

        server.Dispose();
        client.Dispose();
        Assert.All(ports, port => Assert.True(CanBind(port)));
    }

    /// <summary>
    /// Tries to bind a throwaway UDP socket and takes a `SocketException` as "in use". The socket
    /// is disposed on return, so the check does not itself hold the port.
    /// </summary>
    private static bool CanBind(int port)
    {
        using var socket = new System.Net.Sockets.Socket(
            System.Net.Sockets.AddressFamily.InterNetwork,
            System.Net.Sockets.SocketType.Dgram,
            System.Net.Sockets.ProtocolType.Udp
        );
        try
        {
            socket.Bind(new IPEndPoint(Near, port));
            return true;
        }
        catch (System.Net.Sockets.SocketException)
        {
            return false;
        }
    }

    /// <summary>
    /// Overwrites the start of `datagram` and returns the number of bytes copied, which the caller
    /// uses as the datagram's length. A negative count copies nothing and gives 0.
    /// </summary>
    private static int CopyInto(byte[] datagram, byte[] source, int count)
    {
        source.AsSpan(0, Math.Max(count, 0)).CopyTo(datagram);
        return Math.Max(count, 0);
    }

    /// <summary>
    /// Returns a client that is not started, so the test drives it through `HandleAnswer` and
    /// `Refresh` on its own thread.
    /// </summary>
    private Client Offline() => new("arena", new IPEndPoint(Near, 9), () => _now, Often);

    /// <summary>
    /// Builds an answer in wire order: type, port with the high byte first, then text. Port 7777
    /// becomes 0x1E, 0x61.
    /// </summary>
    private static byte[] Answer(string type, ushort port, string text) =>
        [.. Server.Encode(type), (byte)(port >> 8), (byte)port, .. Server.Encode(text)];
}
