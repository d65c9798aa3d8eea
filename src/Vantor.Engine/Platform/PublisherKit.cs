using System.Globalization;

namespace Vantor.Engine;

/// <summary>Finds the publisher's kit of this run, and reads its remote configuration by type.</summary>
public static class PublisherKit
{
    public static IPublisherKit Current => Services.GetOrProvide<IPublisherKit>(static () => new LocalPublisherKit());

    /// <summary>The wall clock as the publisher's services count it.</summary>
    public static long UnixMilliseconds => (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    public static long UnixSeconds => UnixMilliseconds / 1000;

    /// <summary>The fallback stands in for a key that is missing or holds another type.</summary>
    public static T GetRemote<T>(this IPublisherKit kit, string key, T fallback)
        where T : IParsable<T> =>
        T.TryParse(kit.FindRemoteValue(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
