namespace Vantor;

/// <summary>The app events that the social network knows by name.</summary>
public enum AppEvent
{
    LevelStarted,
    LevelAchieved,
    LevelFailed,
}

/// <summary>The social network's app-event service.</summary>
public interface IAppEventClient
{
    bool IsInitialized { get; }

    void Initialize(Action onComplete);
    void ActivateApp();
    void EnableAdvertiserTracking();
    void LogAppEvent(AppEvent appEvent, IReadOnlyDictionary<string, object> parameters);
}
