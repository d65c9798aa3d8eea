namespace Vantor;

/// <summary>Where the publisher's kit delivers an event: its kind, its level and its named texts and numbers.</summary>
public interface IPublisherEventSink
{
    void Send(string kind, int level, IReadOnlyDictionary<string, object> fields);
}
