namespace Vantor.Velmora.Harness;

/// <summary>The game did not do what a test or a tour stop asked of it.</summary>
public sealed class HarnessException(string message) : Exception(message);
