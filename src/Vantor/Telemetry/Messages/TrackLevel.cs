namespace Vantor;

/// <summary>Asks telemetry to follow a level, and optionally to report its start and finish by itself.</summary>
public readonly record struct TrackLevel(BaseLevelPlayer player, bool autoFireEvents);
