namespace Vantor.Social;

/// <summary>Where a chat connection stands.</summary>
public enum WebSocketState
{
    Connecting,
    Open,
    Closing,
    Closed,
}
