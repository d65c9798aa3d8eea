namespace Vantor;

/// <summary>A level was won or lost.</summary>
public readonly record struct LevelFinishedEvent(
    bool success,
    bool forced,
    Dictionary<string, string>? optParamsForEvent = null
);
