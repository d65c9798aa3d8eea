namespace Vantor.Engine;

/// <summary>The engine's log. Any thread may write to it.</summary>
public static class Log
{
    private static readonly PerRun<Action<LogEntry>?> Listeners = new(() => null);

    /// <summary>Raised for every line until the run ends, on the thread that wrote it.</summary>
    public static event Action<LogEntry> Written
    {
        add => Listeners.Value += value;
        remove => Listeners.Value -= value;
    }

    /// <summary>The longest value that a line quotes whole; outside data can be any length.</summary>
    public const int MaxQuotedLength = 200;

    /// <summary>A value as a line should quote it: whole if short, else its start and how much was left out.</summary>
    public static string Cut(string? value)
    {
        if (value is null || value.Length <= MaxQuotedLength)
            return value ?? "";
        return $"{value[..MaxQuotedLength]}... ({value.Length - MaxQuotedLength:N0} more characters)";
    }

    /// <summary>Detail for a developer tracing one mechanism, which a player's log file leaves out.</summary>
    public static void Debug(string message) => Write(new(LogLevel.Debug, message));

    public static void Info(string message) => Write(new(LogLevel.Info, message));

    public static void Warning(string message) => Write(new(LogLevel.Warning, message));

    public static void Error(string message) => Write(new(LogLevel.Error, message));

    public static void Exception(Exception exception, EngineObject? source = null) =>
        Write(new(LogLevel.Error, source is null ? $"{exception}" : $"In {source}: {exception}", exception));

    /// <summary>Runs an action and logs what it throws.</summary>
    public static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    public static void Write(LogEntry entry)
    {
        if (Runtime.Active?.Options.LogSink is { } sink)
            sink(entry);
        else if (entry.Level > LogLevel.Info)
            Console.Error.WriteLine(entry);

        if (Listeners.HasValue)
            Listeners.Value?.Invoke(entry);
    }
}
