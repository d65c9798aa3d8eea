namespace Vantor.Velmora;

/// <summary>A simulated run cannot go on; the message says where and why.</summary>
public sealed class SimulationException(string message) : Exception(message);
