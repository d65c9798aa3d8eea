using System.Net;
using System.Net.Sockets;

namespace AutoDiscovery;

/// <summary>
/// Looks for servers of one service type on the local network: probes every two seconds from a background thread,
/// keeps the servers that answered in the last five seconds, and reports every change of that list.
/// </summary>
public sealed class Client : IDisposable
{
    public static readonly TimeSpan ServerTimeout = TimeSpan.FromSeconds(5);

    // Answers come from anyone on the network; a flood from many senders must not grow the list without bound.
    internal const int MaxServers = 256;
    private static readonly TimeSpan ProbeInterval = TimeSpan.FromSeconds(2);
    private const int LargestDatagram = 65_535;

    private readonly Socket _udp;
    private readonly byte[] _prefix;
    private readonly IPEndPoint _probeTo;
    private readonly Func<DateTime> _now;
    private readonly TimeSpan _probeEvery;
    private readonly Sockets.Receiver _receive;
    private readonly AutoResetEvent _waitHandle = new(false);

    // The loop thread and the receiving threads both read the list and publish a new one; this makes each of those
    // read-and-replace steps whole, so that an answer arriving during a refresh is never lost.
    private readonly Lock _serversLock = new();
    private readonly Lock _subscribersLock = new();
    private Thread _thread;
    private bool _threadStarted;
    private volatile bool _running;
    private ServerData[] _currentServers = [];
    private Action<IEnumerable<ServerData>>? _serversUpdated;

    public Client(string serverType)
        : this(
            serverType,
            new IPEndPoint(IPAddress.Broadcast, Server.DiscoveryPort),
            () => Clock.LocalNow,
            ProbeInterval
        ) { }

    /// <summary>
    /// Probes where the tests say, on a clock they move, so that nothing leaves the machine, as often as they say, so
    /// that they wait for no probe, and receives as they say, so that they can make a receive fail.
    /// </summary>
    internal Client(
        string serverType,
        IPEndPoint probeTo,
        Func<DateTime> now,
        TimeSpan probeEvery,
        Sockets.Receiver? receive = null
    )
    {
        _probeEvery = probeEvery;
        _receive = receive ?? Sockets.Receive;
        ServerType = serverType;
        _prefix = Wire.Encode(serverType);
        _probeTo = probeTo;
        _now = now;
        _thread = NewThread();
        _udp = Sockets.Open(new IPEndPoint(IPAddress.Any, 0));
        Log.Info(
            $"Discovery client looks for answers that start with {string.Join(", ", _prefix.Select(b => (char)b))}."
        );
        _ = ReceiveAsync();
    }

    /// <summary>Raised, on a background thread, with the new list whenever it changes.</summary>
    public event Action<IEnumerable<ServerData>>? ServersUpdated
    {
        add
        {
            lock (_subscribersLock)
                _serversUpdated += value;
        }
        remove
        {
            lock (_subscribersLock)
                _serversUpdated -= value;
        }
    }

    public string ServerType { get; }

    internal int ListenPort => ((IPEndPoint)_udp.LocalEndPoint!).Port;

    /// <summary>The published list, an unchanging snapshot.</summary>
    internal IReadOnlyList<ServerData> CurrentServers => Volatile.Read(ref _currentServers);

    public static bool EnumsEqual<T>(IEnumerable<T> xs, IEnumerable<T> ys)
    {
        using var other = ys.GetEnumerator();
        foreach (var x in xs)
        {
            if (!other.MoveNext() || !EqualityComparer<T>.Default.Equals(x, other.Current))
                return false;
        }
        return true;
    }

    public void Start()
    {
        _running = true;
        if (_threadStarted)
            _thread = NewThread();
        _threadStarted = true;
        _thread.Start();
    }

    /// <summary>Ends the probe loop at once, even in the middle of its wait, and waits for the thread.</summary>
    public void Stop()
    {
        _running = false;
        _waitHandle.Set();
        if (_threadStarted)
            _thread.Join();
    }

    public void Dispose()
    {
        try
        {
            Stop();
        }
        catch (Exception fault)
        {
            Log.Warning($"Discovery client: {fault.Message}");
        }
        _udp.Dispose();
        _waitHandle.Dispose();
    }

    /// <summary>Drops the servers that have not answered within <see cref="ServerTimeout"/>.</summary>
    internal void Refresh()
    {
        lock (_serversLock)
        {
            var cutoff = _now() - ServerTimeout;
            var kept = Array.FindAll(_currentServers, server => server.LastAdvertised >= cutoff);
            if (!EnumsEqual(_currentServers, kept))
                Publish(kept);
        }
    }

    /// <summary>Reads one datagram. A malformed one is logged and dropped; nothing a sender writes can throw.</summary>
    internal void HandleAnswer(ReadOnlySpan<byte> datagram, IPAddress sender)
    {
        if (!datagram.StartsWith(_prefix))
            return;
        var rest = datagram[_prefix.Length..];
        if (!Wire.TryReadPort(rest, out ushort port) || !Wire.TryDecode(rest[2..], out var text))
        {
            Log.Warning(Wire.TooFewBytes);
            return;
        }
        var server = new ServerData
        {
            Address = new IPEndPoint(sender, port),
            Data = text,
            LastAdvertised = _now(),
        };
        lock (_serversLock)
        {
            bool known = Array.IndexOf(_currentServers, server) >= 0;
            if (!known && _currentServers.Length >= MaxServers)
                return;
            Publish([
                .. _currentServers
                    .Where(other => !other.Equals(server))
                    .Append(server)
                    .OrderBy(other => other.Data, StringComparer.CurrentCulture)
                    .ThenBy(other => other.Address, IPEndPointComparer.Instance),
            ]);
        }
    }

    private void Publish(ServerData[] servers)
    {
        Action<IEnumerable<ServerData>>? listeners;
        lock (_subscribersLock)
            listeners = _serversUpdated;
        // Each subscriber on its own: one that throws must neither end the receive loop or the probe thread, where
        // nothing would catch it, nor keep the list from the others.
        foreach (var listener in listeners?.GetInvocationList() ?? [])
        {
            try
            {
                ((Action<IEnumerable<ServerData>>)listener)(servers);
            }
            catch (Exception fault)
            {
                Log.Error($"Discovery client: a subscriber to the server list failed: {fault}");
            }
        }
        Volatile.Write(ref _currentServers, servers);
    }

    private Thread NewThread() => new(Loop) { IsBackground = true, Name = "Discovery client" };

    private void Loop()
    {
        while (_running)
        {
            try
            {
                _udp.SendTo(_prefix, _probeTo);
            }
            catch (SocketException fault)
            {
                Log.Warning($"Discovery client could not probe: {fault.Message}");
            }
            _waitHandle.WaitOne(_probeEvery);
            Refresh();
        }
    }

    // Runs on the sockets' completion threads, never on the engine's main thread, which may have ended.
    private async Task ReceiveAsync()
    {
        var buffer = new byte[LargestDatagram];
        while (true)
        {
            try
            {
                var received = await _receive(_udp, buffer).ConfigureAwait(false);
                HandleAnswer(buffer.AsSpan(0, received.ReceivedBytes), ((IPEndPoint)received.RemoteEndPoint).Address);
            }
            catch (Exception closed) when (Sockets.IsClosed(closed))
            {
                return;
            }
            catch (SocketException fault)
            {
                Log.Warning($"Discovery client: {fault.Message}");
            }
        }
    }
}
