namespace Vantor.Social;

/// <summary>Seconds between tournament polls: as a rule, and while a tournament is about to end.</summary>
internal readonly record struct UpdateConfig(float CheckInterval, float EndingSoonInterval);
