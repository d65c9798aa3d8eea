namespace Vantor.Engine;

/// <summary>What the host decides about a run.</summary>
public sealed record RuntimeOptions
{
    /// <summary>Where saves, preferences and settings live.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The shared generator's seed; taken from the wall clock when not set.</summary>
    public long? Seed { get; init; }

    /// <summary>A <see cref="ManualWallClock"/> is advanced by every frame.</summary>
    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    public string Version { get; init; } = "0.0.0";

    /// <summary>Receives every line of the log, on whichever thread wrote it.</summary>
    public Action<LogEntry>? LogSink { get; init; }

    /// <summary>Opens an address in the user's browser; a run without a desktop only logs it.</summary>
    public Action<string>? OpenUrl { get; init; }
}
