using System.Globalization;

namespace Vantor.Engine;

/// <summary>Finds the publisher's kit of this run, and reads its remote configuration by type.</summary>
public static class PublisherKit
{
    public static IPublisherKit Current => Services.GetOrProvide<IPublisherKit>(static () => new LocalPublisherKit());

    /// <summary>The wall clock as the publisher's services count it.</summary>
    public static long UnixMilliseconds => (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    public static long UnixSeconds => UnixMilliseconds / 1000;

    /// <summary>
    /// The fallback stands in for a key that is missing, holds another type or a number that is not finite; the log
    /// names any value that is refused.
    /// </summary>
    public static T GetRemote<T>(this IPublisherKit kit, string key, T fallback)
        where T : IParsable<T>
    {
        if (kit.FindRemoteValue(key) is not { } text)
            return fallback;
        if (T.TryParse(text, CultureInfo.InvariantCulture, out var value) && IsFinite(value))
            return value;
        Log.Warning(
            $"The remote value \"{key}\" is \"{text}\", which is no finite {typeof(T).Name}; {fallback} holds."
        );
        return fallback;
    }

    private static bool IsFinite<T>(T value) =>
        value switch
        {
            float single => float.IsFinite(single),
            double number => double.IsFinite(number),
            _ => true,
        };
}
