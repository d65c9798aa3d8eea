namespace Vantor.Social;

/// <summary>An inbox operation failed; the inner exception says why.</summary>
public sealed class InboxOperationException(string message, Exception? inner = null) : Exception(message, inner);
