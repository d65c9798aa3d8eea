namespace Vantor.Social;

/// <summary>The one chat connection of the run. It reconnects by itself when an open connection is lost.</summary>
public static class OrvelleChat
{
    public const int MaxReconnectionAttempts = 5;
    public const int ReconnectionBaseDelayMs = 2000;
    public const int ReconnectionMaxDelayMs = 30000;

    private static readonly PerRun<ChatConnection> Connection = new(() => new());

    /// <summary>Raised with true when the connection opens and false when it is lost.</summary>
    public static event Action<bool> OnConnectionStatusChanged
    {
        add => Connection.Value.StatusChanged += value;
        remove => Connection.Value.StatusChanged -= value;
    }

    public static ChatClient? Client => Connection.Value.Client;
    public static WebSocketState ConnectionState => Connection.Value.State;
    public static bool IsInitialized => Client is not null;
    public static bool IsAttemptingReconnection => Connection.Value.IsAttemptingReconnection;

    /// <summary>True when the connection is open at the end. It never throws.</summary>
    public static Task<bool> ConnectAsync() => Connection.Value.ConnectAsync();
}
