using System.Text.Json;
using System.Text.Json.Serialization;
using Vantor.Desktop;

namespace Vantor.Velmora;

/// <summary>Stands in for every service that takes events: each becomes a line of JSON in the data folder.</summary>
public sealed class LocalTelemetry : IAnalyticsClient, IPublisherEventSink, IAttributionClient, IAppEventClient
{
    public const string FileName = "telemetry.jsonl";

    /// <summary>Comma-separated lists that imitate a service's registers. While one is unset, every name is registered.</summary>
    public const string CurrenciesSetting = "analytics.currencies";
    public const string ItemTypesSetting = "analytics.itemTypes";

    private const long LimitBytes = 1 << 20;

    private static readonly JsonSerializerOptions Format = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter() },
    };

    private readonly CappedFile _file = new(Path.Combine(App.DataFolder, FileName), LimitBytes);

    public bool IsInitializationRequested { get; private set; }
    public bool IsInitialized { get; private set; }

    /// <summary>Takes the place of each of those services that has not been provided.</summary>
    public static void ProvideMissing()
    {
        var local = new LocalTelemetry();
        Services.GetOrProvide<IAnalyticsClient>(() => local);
        Services.GetOrProvide<IPublisherEventSink>(() => local);
        Services.GetOrProvide<IAttributionClient>(() => local);
        Services.GetOrProvide<IAppEventClient>(() => local);
        ThreadPool.QueueUserWorkItem(static _ => ReadyFormat());
    }

    public void Initialize() => IsInitializationRequested = true;

    public bool IsCurrencyRegistered(string currency) => IsListed(CurrenciesSetting, currency);

    public bool IsItemTypeRegistered(string itemType) => IsListed(ItemTypesSetting, itemType);

    public void SendDesignEvent(string name, float? value) => Write("analytics", "design", new { name, value });

    public void SendResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId) =>
        Write(
            "analytics",
            "resource",
            new
            {
                flow,
                currency,
                amount,
                itemType,
                itemId,
            }
        );

    public void Send(string kind, int level, IReadOnlyDictionary<string, object> fields) =>
        Write("publisher", kind, new Dictionary<string, object>(fields) { ["level"] = level });

    public void Send(string eventToken) => Write("attribution", "event", new { eventToken });

    public void SendRevenue(string eventToken, double revenue, string currencyCode) =>
        Write(
            "attribution",
            "revenue",
            new
            {
                eventToken,
                revenue,
                currencyCode,
            }
        );

    public void Initialize(Action onComplete)
    {
        IsInitialized = true;
        onComplete();
    }

    public void ActivateApp() => Write("social", "activated");

    public void EnableAdvertiserTracking() => Write("social", "tracking_enabled");

    public void LogAppEvent(AppEvent appEvent, IReadOnlyDictionary<string, object> parameters) =>
        Write("social", appEvent.ToString(), parameters);

    /// <summary>
    /// Writes a line like the first one of a start, to nowhere, on a worker: working out how to write the lines took
    /// the main thread 10 ms in the start's first board frame, where the game writes its first.
    /// </summary>
    private static void ReadyFormat()
    {
        try
        {
            _ = Line(DateTime.UnixEpoch, "", "", new { name = "", value = (float?)1 });
        }
        catch (Exception)
        {
            // Met again, and logged, by the first line that the game writes.
        }
    }

    private static bool IsListed(string setting, string name) =>
        Settings.Get(setting) is not { Length: > 0 } list
        || list.Split(',', StringSplitOptions.TrimEntries).Contains(name);

    private void Write(string service, string kind, object? data = null) =>
        _file.TryAppend(Line(Clock.UtcNow, service, kind, data));

    private static string Line(DateTime time, string service, string kind, object? data) =>
        JsonSerializer.Serialize(
            new
            {
                time,
                service,
                kind,
                data,
            },
            Format
        );
}
