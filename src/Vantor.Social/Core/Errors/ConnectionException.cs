namespace Vantor.Social;

/// <summary>The chat connection could not be opened.</summary>
public sealed class ConnectionException(string message, Exception? inner = null)
    : OrvelleSocialException(message, inner);
