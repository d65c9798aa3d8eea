using System.Text.Json.Nodes;

namespace Vantor.Engine;

/// <summary>
/// The kit without a publisher: a random user id kept in the preferences, the game's id and secret from the settings,
/// and remote configuration from "remote-config.json" in the data folder.
/// </summary>
public sealed class LocalPublisherKit : IPublisherKit
{
    public const string RemoteConfigFileName = "remote-config.json";
    public const string GameIdSetting = "publisher.gameId";
    public const string GameSecretSetting = "publisher.gameSecret";

    private const string UserIdKey = "publisher_user_id";
    private const string InstallTimeKey = "publisher_install_time";
    private const string SessionNumberKey = "publisher_session_number";

    private JsonObject _remoteValues = JsonFile.Read(Path.Combine(App.DataFolder, RemoteConfigFileName)) ?? [];

    public LocalPublisherKit()
    {
        SessionId = PublisherKit.UnixMilliseconds;
        SessionNumber = Preferences.GetInt(SessionNumberKey) + 1;
        UserId = Preferences.GetString(UserIdKey) is { Length: > 0 } known ? known : Guid.NewGuid().ToString();
        InstallTime = long.TryParse(Preferences.GetString(InstallTimeKey), out var installed) ? installed : SessionId;

        Preferences.SetInt(SessionNumberKey, SessionNumber);
        Preferences.SetString(UserIdKey, UserId);
        Preferences.SetString(InstallTimeKey, $"{InstallTime}");
    }

    public string UserId { get; }
    public string GameId => Settings.Get(GameIdSetting);
    public string GameSecret => Settings.Get(GameSecretSetting);
    public long InstallTime { get; }
    public long SessionId { get; }
    public int SessionNumber { get; }
    public int CurrentLevel { get; set; }

    /// <summary>While set, purchases are barred for this reason.</summary>
    public string? PurchaseBar { get; set; }
    public bool VerifiesPurchases { get; set; } = true;

    public string? FindRemoteValue(string key) => _remoteValues[key]?.ToString();

    public void ReplaceRemoteValues(JsonObject values) => _remoteValues = values;

    public void AskIfPurchasesAreBarred(Action<bool, string> answer) =>
        NextFrame.Run(() => answer(PurchaseBar is not null, PurchaseBar ?? ""));

    public void VerifyPurchase(PurchaseProof proof, Action<bool> answer) =>
        NextFrame.Run(() => answer(VerifiesPurchases));
}
