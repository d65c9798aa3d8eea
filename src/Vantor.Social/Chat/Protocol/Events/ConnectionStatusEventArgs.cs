namespace Vantor.Social;

/// <summary>The connection opened, or ended for a reason.</summary>
public sealed record ConnectionStatusEventArgs(bool IsConnected, string Reason);
