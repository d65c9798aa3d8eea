namespace Vantor.Social;

/// <summary>The base of the social client's failures.</summary>
public class OrvelleSocialException(string? message, Exception? inner = null) : Exception(message, inner);
