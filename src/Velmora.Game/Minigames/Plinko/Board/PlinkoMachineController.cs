namespace Vantor.Velmora;

/// <summary>Marks the part of the doubles board that makes way for the market.</summary>
public sealed class PlinkoMachineController : Component;
