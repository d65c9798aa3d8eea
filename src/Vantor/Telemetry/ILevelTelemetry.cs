namespace Vantor;

/// <summary>Reports the starts and results of levels. A forced report is made whatever was reported before.</summary>
public interface ILevelTelemetry
{
    void TrackLevel(BaseLevelPlayer player, bool autoFireEvents);
    void LevelStart(bool forced);
    void LevelSuccess(bool forced, Dictionary<string, string>? optParamsForEvent);
    void LevelFail(bool forced);

    void FireAnalyticsEvent(string eventName, KeyValuePair<string, string>[]? extraParams, int levelIndex) { }

    void FireTransactionSucceed(
        string currency,
        float amount,
        float totalAmount,
        int reason,
        KeyValuePair<string, string>[]? extraParams,
        int eventProgress
    ) { }
}
