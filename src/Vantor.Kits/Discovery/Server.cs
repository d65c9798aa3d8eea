using System.Net;
using System.Net.Sockets;

namespace AutoDiscovery;

/// <summary>Answers the probes of clients on the local network that look for its service type.</summary>
public sealed class Server : IDisposable
{
    public const int DiscoveryPort = 35891;
    private const int LargestDatagram = 65_535;

    private readonly Socket _udp;
    private readonly byte[] _prefix;
    private readonly Sockets.Receiver _receive;
    private volatile bool _stopped = true;
    private volatile string _serverData = "";

    public Server(string serverType, ushort advertisedPort)
        : this(serverType, advertisedPort, new IPEndPoint(IPAddress.Any, DiscoveryPort)) { }

    /// <summary>
    /// Listens where the tests say, so that they never bind the real discovery port, and receives as they say, so that
    /// they can make a receive fail.
    /// </summary>
    internal Server(string serverType, ushort advertisedPort, IPEndPoint listenOn, Sockets.Receiver? receive = null)
    {
        _receive = receive ?? Sockets.Receive;
        ServerType = serverType;
        AdvertisedPort = advertisedPort;
        _prefix = Wire.Encode(serverType);
        _udp = Sockets.Open(listenOn);
    }

    public static string HostName => Dns.GetHostName();

    public string ServerType { get; }
    public ushort AdvertisedPort { get; }

    /// <summary>Once set, no further receive starts: the one pending may still answer a probe.</summary>
    public bool Stopped => _stopped;

    /// <summary>Free text sent in every answer; another thread may change it between answers.</summary>
    /// <remarks>
    /// One that an answer cannot carry is refused here: found as a probe came in, it would end the loop that answers.
    /// </remarks>
    public string ServerData
    {
        get => _serverData;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            int length = System.Text.Encoding.UTF8.GetByteCount(value);
            if (length > short.MaxValue)
                throw new ArgumentException(
                    $"A server's text of {length} bytes is longer than the {short.MaxValue} that an answer carries.",
                    nameof(value)
                );
            _serverData = value;
        }
    }

    internal int ListenPort => ((IPEndPoint)_udp.LocalEndPoint!).Port;

    public static byte[] Encode(string text) => Wire.Encode(text);

    public static string Decode(byte[] bytes) => Wire.Decode(bytes);

    public static bool HasPrefix<T>(IReadOnlyList<T> haystack, IReadOnlyList<T> prefix)
    {
        if (haystack.Count < prefix.Count)
            return false;
        for (var i = 0; i < prefix.Count; i++)
        {
            if (!EqualityComparer<T>.Default.Equals(haystack[i], prefix[i]))
                return false;
        }
        return true;
    }

    public void Start()
    {
        _stopped = false;
        _ = ReceiveAsync();
    }

    public void Stop() => _stopped = true;

    /// <summary>Stops and closes the socket, so that the port is free again.</summary>
    public void Dispose()
    {
        _stopped = true;
        _udp.Dispose();
    }

    /// <summary>The answer to a probe: the encoded type, the advertised port, the encoded current text.</summary>
    internal byte[]? Answer(ReadOnlySpan<byte> probe)
    {
        if (!probe.StartsWith(_prefix))
            return null;
        var text = Wire.Encode(_serverData);
        var answer = new byte[_prefix.Length + 2 + text.Length];
        _prefix.CopyTo(answer, 0);
        answer[_prefix.Length] = (byte)(AdvertisedPort >> 8);
        answer[_prefix.Length + 1] = (byte)AdvertisedPort;
        text.CopyTo(answer, _prefix.Length + 2);
        return answer;
    }

    // Runs on the sockets' completion threads, never on the engine's main thread, which may have ended.
    private async Task ReceiveAsync()
    {
        var buffer = new byte[LargestDatagram];
        do
        {
            try
            {
                var received = await _receive(_udp, buffer).ConfigureAwait(false);
                if (Answer(buffer.AsSpan(0, received.ReceivedBytes)) is { } answer)
                    await _udp.SendToAsync(answer, SocketFlags.None, received.RemoteEndPoint).ConfigureAwait(false);
            }
            catch (Exception closed) when (Sockets.IsClosed(closed))
            {
                return;
            }
            catch (SocketException fault)
            {
                Log.Warning($"Discovery server: {fault.Message}");
            }
        } while (!_stopped);
    }
}

/// <summary>The sockets that both sides open the same way.</summary>
internal static class Sockets
{
    private static readonly IPEndPoint AnySender = new(IPAddress.Any, 0);

    /// <summary>Waits for the next datagram from anyone.</summary>
    public delegate ValueTask<SocketReceiveFromResult> Receiver(Socket socket, Memory<byte> buffer);

    public static ValueTask<SocketReceiveFromResult> Receive(Socket socket, Memory<byte> buffer) =>
        socket.ReceiveFromAsync(buffer, SocketFlags.None, AnySender);

    /// <summary>Whether a fault only says that the socket was closed under a pending receive.</summary>
    public static bool IsClosed(Exception fault) =>
        fault is ObjectDisposedException
        || (
            fault is SocketException socket
            && socket.SocketErrorCode is SocketError.OperationAborted or SocketError.Interrupted
        );

    public static Socket Open(IPEndPoint bindTo)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        socket.EnableBroadcast = true;
        socket.Bind(bindTo);
        if (!OperatingSystem.IsWindows())
        {
            Log.Warning("Error switching on NAT traversal: this system's sockets have no such switch.");
            return socket;
        }
        try
        {
            socket.SetIPProtectionLevel(IPProtectionLevel.Unrestricted);
        }
        catch (SocketException fault)
        {
            Log.Warning($"Error switching on NAT traversal: {fault.Message}");
        }
        return socket;
    }
}
