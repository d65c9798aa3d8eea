namespace Vantor.Social;

/// <summary>The entry point of the social client: starts it, and serves the player's own and other profiles.</summary>
public sealed class Social
{
    internal static readonly SocialLog Logger = new("Social");

    private static readonly PerRun<Social> Current = new(() => new());

    public Action? OnInitializeCallback;
    public Action<string?>? OnInitializeFailedCallback;

    private readonly SocialInternal _internal = new();

    private Social() { }

    public static Social Instance => Current.Value;

    public SocialConfig SocialConfig => _internal.SocialConfig;

    /// <summary>Fetches the profile. Without a server, a profile stored by an earlier run is enough to start.</summary>
    public void Init(SocialConfig socialConfig) =>
        _internal.Init(socialConfig, HandleStarted, error => OnInitializeFailedCallback?.Invoke(error));

    /// <summary>A copy of the player's profile, which is empty until one was fetched.</summary>
    public Player GetPlayer() => _internal.GetPlayer();

    public void GetPlayer(
        string socialId,
        Action<Player?>? response,
        Action<string?>? onFailed,
        Action<string?>? onError
    ) => _internal.GetPlayer(socialId, response, onFailed, onError);

    public void UpdatePlayer(
        Player newPlayer,
        Action? onSuccess,
        Action<string?>? onFailed,
        Action<string?>? onError
    ) => _internal.UpdatePlayer(newPlayer, onSuccess, onFailed, onError);

    private void HandleStarted()
    {
        if (RemoteSettings.ChatEnabled)
            TeamChatManager.GetCurrentTeamChatAsync().Forget();

        // A throwing listener would pass for a failed fetch and be told of a second, offline start.
        Log.Guard(() => OnInitializeCallback?.Invoke());
    }
}
