namespace Vantor;

/// <summary>Marks a telemetry module.</summary>
public interface ITelemetry;
