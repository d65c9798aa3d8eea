/*
 * Shapes level, transaction and custom events into a kind, a level and a map of fields, and passes
 * them to the sink, which is looked up anew for each event. When none is registered nothing is
 * sent, though LevelStarted still records the level on the publisher's kit.
 */
namespace Vantor;

/// <summary>The events that the publisher's kit takes. Without an <see cref="IPublisherEventSink"/> they are dropped.</summary>
public static class PublisherEvents
{
    // The fields are gathered only for a sink: the simulation pays and spends thousands of times a second.
    private static IPublisherEventSink? Sink => Services.Find<IPublisherEventSink>();

    /// <summary>
    /// The null-conditional call skips its arguments too, so without a sink the parameters are not
    /// enumerated.
    /// </summary>
    public static void Custom(string name, int level, params IEnumerable<(string Key, object Value)> parameters) =>
        Sink?.Send(
            "custom",
            level,
            new Dictionary<string, object> { ["name"] = name, ["parameters"] = ToMap(parameters) }
        );

    public static void Transaction(string type, int level, int amount, int finalAmount, string source) =>
        Sink?.Send(
            "transaction",
            level,
            new Dictionary<string, object>
            {
                ["type"] = type,
                ["amount"] = amount,
                ["finalAmount"] = finalAmount,
                ["source"] = source,
            }
        );

    /// <summary>
    /// Sent as a custom event, whose amount stays a float; the failure's sourceDesc is left out.
    /// </summary>
    public static void TransactionFailed(TransactionFailedEvent failed, int level) =>
        Custom(
            "resource_failed_event",
            level,
            ("currency", failed.currency),
            ("amount", failed.amount),
            ("sourceName", failed.source)
        );

    public static void LevelStarted(int level, string levelId = "")
    {
        PublisherKit.Current.CurrentLevel = level;
        Send("level_started", level, new() { ["id"] = levelId });
    }

    public static void LevelCompleted(
        int level,
        string levelId,
        params IEnumerable<(string Key, object Value)> parameters
    ) => Send("level_completed", level, new() { ["id"] = levelId, ["parameters"] = ToMap(parameters) });

    public static void LevelFailed(int level) => Send("level_failed", level, []);

    /// <summary>
    /// The callers build the fields first, so they exist here even if there is no sink.
    /// </summary>
    private static void Send(string kind, int level, Dictionary<string, object> fields) =>
        Sink?.Send(kind, level, fields);

    private static Dictionary<string, object> ToMap(IEnumerable<(string Key, object Value)> parameters)
    {
        var map = new Dictionary<string, object>();
        // A repeated key overwrites the earlier one, where Add would throw: a=1, a=2 gives a=2.
        foreach (var (key, value) in parameters)
            map[key] = value;
        return map;
    }
}
