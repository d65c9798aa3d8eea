namespace Vantor.Social;

/// <summary>A chat operation failed.</summary>
public sealed class ChatOperationException(string message, Exception? inner = null)
    : OrvelleSocialException(message, inner);
