/*
 * Ties a name to the asset that owns it, which gives the event bus for raising it and the version
 * for caching it as a remote key. Both ways of firing end in FireWithSuffix; without an asset
 * nothing is raised.
 */
namespace Vantor.VuvorIdovudEveze.Telemetry;

/// <summary>A name within an <see cref="AnalyticsReferences"/> asset: an event to raise, or a remote key.</summary>
public readonly record struct AnalyticsEvent(string name, AnalyticsReferences? analytics)
{
    public const string CollectionFieldName = nameof(analytics);
    public const string NameFieldName = nameof(name);

    public AnalyticsReferences? Analytics => analytics;

    public byte Version => analytics?.Version ?? 0;

    public void FireEvent(KeyValuePair<string, string>[]? extraProperties = null, int levelIndex = -1) =>
        FireWithSuffix(null, extraProperties, levelIndex);

    /// <summary>
    /// A null suffix adds nothing: the name "win" is sent as it is, and with "_2" as "win_2".
    /// </summary>
    public void FireWithSuffix(
        string? suffix,
        KeyValuePair<string, string>[]? extraProperties = null,
        int levelIndex = -1
    ) =>
        analytics?.Context.EventBusManager.Invoke(
            new Vantor.AnalyticsEvent(name + suffix, extraProperties, levelIndex)
        );

    public override string ToString() => name;
}
