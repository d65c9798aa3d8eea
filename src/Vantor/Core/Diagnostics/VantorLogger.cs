using System.Diagnostics;
using System.Globalization;

namespace Vantor;

/// <summary>Development logging, prefixed with the caller's type.</summary>
/// <remarks>The warning and error channels are muted. What must be reported goes to the engine's log directly.</remarks>
public static class VantorLogger
{
    private const string DevelopmentBuild = "DEBUG";

    [Conditional(DevelopmentBuild)]
    public static void Log(this object obj, string message, LogLevel logType = LogLevel.Info) =>
        obj.Log(message, logType, []);

    [Conditional(DevelopmentBuild)]
    public static void Log(this object obj, string message, object? param, LogLevel logType = LogLevel.Info) =>
        obj.Log(message, logType, [param]);

    [Conditional(DevelopmentBuild)]
    public static void Log(
        this object obj,
        string message,
        object? param1,
        object? param2,
        LogLevel logType = LogLevel.Info
    ) => obj.Log(message, logType, [param1, param2]);

    /// <summary>Formats and writes a message; one that starts with # gets no prefix.</summary>
    [Conditional(DevelopmentBuild)]
    public static void Log(this object obj, string message, LogLevel logType, object?[] parameters)
    {
        var prefix = message.StartsWith('#') ? "" : $"{obj.GetType().Name}:: ";
        Engine.Log.Write(
            new LogEntry(logType, prefix + string.Format(CultureInfo.InvariantCulture, message, parameters))
        );
    }

    /// <summary>Muted: writes nothing.</summary>
    [Conditional(DevelopmentBuild)]
    public static void LogWarning(this object obj, string message, params object?[] parameters) { }

    /// <summary>Muted: writes nothing, in any build.</summary>
    public static void LogError(this object obj, string message, params object?[] parameters) { }

    /// <summary>Writes the local time, the caller's name and the method's.</summary>
    public static void LogDetailed(this object obj, string methodName)
    {
        var time = Clock.LocalNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var name = obj is EngineObject named ? named.Name : obj.GetType().Name;
        Engine.Log.Info($"{time} - {name}::{methodName}");
    }
}
