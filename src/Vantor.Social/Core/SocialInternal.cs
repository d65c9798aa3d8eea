/*
 * Holds the configuration and the player's profile, in memory and in the preferences. Init asks
 * the server for the profile through InitPlayer and falls back on the stored one when that fails.
 * Received profiles pass through Keep, which replaces the stored one. Other players' profiles come
 * from a separate cache that is not written to the preferences.
 */
namespace Vantor.Social;

/// <summary>The state behind <see cref="Social"/>: its configuration and the stored profile.</summary>
internal sealed class SocialInternal : SocialDataStore
{
    /// <summary>
    /// Load and Save put MainKey before it, so the profile lies under
    /// "SocialDataStorePlayerDataStoreKey"; another value here would leave saved profiles unread.
    /// </summary>
    public const string PlayerDataStoreKey = "PlayerDataStoreKey";

    private readonly SocialOps _socialOps = new();
    private readonly SocialIdPlayerCache _otherPlayers = new();

    public SocialConfig SocialConfig { get; set; } = new(OrvelleEnvironment.Production);

    /// <summary>Stays false after an offline start, so that a later start fetches again.</summary>
    public bool IsInitialized { get; private set; }

    private Player Player
    {
        // Loaded at the first read and then kept. A missing or unreadable record gives an empty
        // Player, which is not saved until a profile is assigned.
        get => field ??= Load<Player>(PlayerDataStoreKey) ?? new();
        set => Save(PlayerDataStoreKey, field = value);
    }

    private bool HasProfile => !string.IsNullOrEmpty(Player.socialId);

    public void Init(SocialConfig socialConfig, Action onSuccess, Action<string?> onError)
    {
        SocialConfig = socialConfig;
        if (IsInitialized)
            Fail("Multiple init requested");
        else
            InitPlayer(StartOnline, StartOffline);

        void StartOnline()
        {
            onSuccess();
            IsInitialized = true;
        }

        void StartOffline(string? error)
        {
            Social.Logger.Error(error);
            IsInitialized = false;
            if (HasProfile)
                onSuccess();
            else
                Fail(error);
        }

        void Fail(string? error)
        {
            Log.Guard(() => onError(error));
            Social.Logger.Error(error);
        }
    }

    public void InitPlayer(Action onResponse, Action<string?> onError)
    {
        _socialOps.GetPlayer(Receive, onError).Forget();

        void Receive(SocialResponse<Player> response)
        {
            // Kept before the check, and an answer without data still succeeds when an earlier
            // profile is stored.
            Keep(response.Data);
            if (response.Data is not null || HasProfile)
                onResponse();
            else
                onError("The answer carried no profile.");
        }
    }

    public Player GetPlayer() => Player.Clone();

    /// <summary>The stored profile itself, not a copy.</summary>
    public Task<Player> GetPlayerAsync() => Task.FromResult(Player);

    public void GetPlayer(
        string socialId,
        Action<Player?>? response,
        Action<string?>? onFailed,
        Action<string?>? onError
    ) => _otherPlayers.GetPlayer(socialId, response, onFailed, onError);

    /// <summary>
    /// The stored profile takes the server's answer, not newPlayer, and changes only once that
    /// answer arrives. An answer without a profile leaves it as it was and still calls onSuccess.
    /// </summary>
    public void UpdatePlayer(Player newPlayer, Action? onSuccess, Action<string?>? onFailed, Action<string?>? onError)
    {
        _socialOps
            .UpdatePlayer(newPlayer, response => HandleResponse(response, Saved, onError), MessageTo(onFailed), onError)
            .Forget();

        void Saved(Player? player)
        {
            Keep(player);
            onSuccess?.Invoke();
        }
    }

    private void Keep(Player? answered)
    {
        if (answered is not null)
            Player = answered;
    }
}
