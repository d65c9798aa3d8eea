namespace Vantor.Engine;

/// <summary>A state as it is being played. The default value, with hash 0, stands for no state.</summary>
/// <param name="Hash">The hash of the state's name.</param>
/// <param name="Length">Seconds that its clip lasts at speed 1.</param>
/// <param name="NormalizedTime">Lengths played so far; it goes on past 1.</param>
/// <param name="Speed">The value of its speed parameter, or 1.</param>
public readonly record struct StateInfo(int Hash, float Length, float NormalizedTime, float Speed);
