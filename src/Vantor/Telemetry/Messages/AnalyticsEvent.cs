namespace Vantor;

/// <summary>A named analytics event; a <c>levelIndex</c> of -1 means the level being played.</summary>
public readonly record struct AnalyticsEvent(
    string eventName,
    KeyValuePair<string, string>[]? extraParams = null,
    int levelIndex = -1
);
