namespace Vantor.Social;

/// <summary>Something failed in the chat client.</summary>
public sealed record ErrorEventArgs(string Title, string Message);
