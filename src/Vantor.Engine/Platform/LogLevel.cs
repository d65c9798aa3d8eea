namespace Vantor.Engine;

/// <summary>How serious a line of the log is.</summary>
public enum LogLevel
{
    /// <summary>Detail for a developer tracing one mechanism; the log file leaves it out unless asked.</summary>
    Debug,

    Info,
    Warning,
    Error,
}
