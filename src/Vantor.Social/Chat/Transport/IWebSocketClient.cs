namespace Vantor.Social;

/// <summary>A web socket that passes whole messages up without reading them.</summary>
public interface IWebSocketClient
{
    event Action? OnOpen;

    /// <summary>Raised with the reason, once for each connection that opened.</summary>
    event Action<string>? OnClose;
    event Action<string>? OnError;
    event Action<byte[]>? OnMessage;

    WebSocketState State { get; }

    /// <summary>A failed connect is reported through <see cref="OnError"/>, not thrown.</summary>
    Task ConnectAsync(string url, Dictionary<string, string>? headers = null);

    Task CloseAsync();

    Task SendTextAsync(string data);
}
