using System.Text.RegularExpressions;

namespace Vantor.Social;

/// <summary>The engine's log under a tag.</summary>
internal readonly partial struct SocialLog(string tag)
{
    /// <summary>Cuts the query off every address in a text, since the chat's access token travels there.</summary>
    public static string WithoutQuery(string text) => Query().Replace(text, "");

    public void Info(string message) => Log.Info($"[{tag}] {message}");

    public void Error(string? message) => Log.Error($"[{tag}] {message}");

    /// <summary>Runs an action, and logs the message of what it throws after the prefix.</summary>
    public void Guard(string prefix, Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Error(prefix + exception.Message);
        }
    }

    /// <summary>Runs an operation; a failure is logged after the prefix and passed on.</summary>
    public T Rethrowing<T>(string prefix, Func<T> operation)
    {
        try
        {
            return operation();
        }
        catch (Exception exception)
        {
            Error(prefix + exception.Message);
            throw;
        }
    }

    /// <summary>Awaits an operation; a failure is logged after the prefix and gives the fallback.</summary>
    public async Task<T> OrFallback<T>(string prefix, T fallback, Func<Task<T>> operation)
    {
        try
        {
            return await operation();
        }
        catch (Exception exception)
        {
            Error(prefix + exception.Message);
            return fallback;
        }
    }

    [GeneratedRegex(@"\?\S+")]
    private static partial Regex Query();
}
