namespace Vantor.Social;

/// <summary>A team operation failed; the inner exception says why.</summary>
public sealed class TeamOperationException(string message, Exception? inner = null)
    : OrvelleSocialException(message, inner);
