namespace Vantor.Desktop;

/// <summary>The program cannot start here; the message tells the player why.</summary>
public sealed class HostException(string message, Exception? cause = null) : Exception(message, cause);
