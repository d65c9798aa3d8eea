namespace Vantor;

/// <summary>A level started; <c>forced</c> reports it even when the previous one was not finished.</summary>
public readonly record struct LevelStartedEvent(bool forced);
