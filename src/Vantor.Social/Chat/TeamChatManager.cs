namespace Vantor.Social;

/// <summary>The chat channel of the player's team. It rejoins after each reconnection, until the player's team changes.</summary>
public sealed partial class TeamChatManager
{
    private static readonly SocialLog Logger = new(nameof(TeamChatManager));
    private static readonly PerRun<Registry> Managers = new(() => new());

    private readonly string _socialId = Social.Instance.GetPlayer().socialId ?? "";
    private readonly string _teamId;
    private readonly string _channelId;
    private readonly SocialLog _channelLog;
    private readonly ChatClient _client;
    private bool _isInitialized;
    private bool _isInitializingChannel;

    private TeamChatManager(string teamId)
    {
        (_teamId, _channelId) = (teamId, $"team_{teamId}");
        _channelLog = new(_channelId);
        _client = OrvelleChat.Client ?? throw new ChatOperationException("The chat has no client.");
        Logger.Info($"Initializing team chat for team {teamId}");

        _client.ConnectionStatusChanged += HandleConnectionStatusChanged;
        _client.ErrorOccurred += HandleChatClientError;
        _client.RequestDenied += HandleRequestDenied;
        _client.MessageCreated += HandleMessageCreated;
        _client.MessageUpdated += HandleMessageUpdated;
        _client.MessageDeleted += HandleMessageDeleted;
        OrvelleChat.OnConnectionStatusChanged += HandleOrvelleChatConnectionStatus;
        TeamService.OnTeamLeft += Unsubscribe;
    }

    public event Action<ChatMessage>? OnNewMessage;
    public event Action<ChatMessage>? OnMessageUpdate;
    public event Action<ChatMessage>? OnMessageDelete;
    public event Action<bool>? OnChatAvailableStatusChanged;

    /// <summary>Raised with a title and a message.</summary>
    public event Action<string, string?>? OnError;
    public event Action<TextMessage>? OnTextMessageReceived;
    public event Action<HelpMessage>? OnHelpMessageReceived;
    public event Action<RewardMessage>? OnRewardMessageReceived;
    public event Action<JoinRequestMessage>? OnJoinRequestMessageReceived;
    public event Action<JoinAcceptMessage>? OnJoinAcceptMessageReceived;
    public event Action<JoinRejectMessage>? OnJoinRejectMessageReceived;
    public event Action? OnPlayerKicked;

    private static bool IsOpen => OrvelleChat.ConnectionState == WebSocketState.Open;

    /// <summary>Connects if need be, and gives the chat of the player's team; null when there is none.</summary>
    public static async Task<TeamChatManager?> GetCurrentTeamChatAsync()
    {
        var managers = Managers.Value;
        await Wait.While(() => managers.IsInitializing);
        managers.IsInitializing = true;
        try
        {
            return await Logger.OrFallback(
                "Error in GetCurrentTeamChatAsync: ",
                null,
                () => FindOrCreateAsync(managers.OfCurrentTeam)
            );
        }
        finally
        {
            managers.IsInitializing = false;
        }
    }

    private static async Task<TeamChatManager?> FindOrCreateAsync(List<TeamChatManager> known)
    {
        if (OrvelleChat.ConnectionState == WebSocketState.Closed && !OrvelleChat.IsAttemptingReconnection)
            await OrvelleChat.ConnectAsync();

        var teamId = await TeamManager.GetMyTeamId();
        if (known is [.., var latest] && latest._teamId == teamId && latest._isInitialized)
            return latest;

        if (known.Exists(manager => manager._teamId != teamId))
        {
            known.ForEach(manager => manager.Unsubscribe());
            known.Clear();
        }

        if (teamId.Length == 0)
        {
            Logger.Info("Player is not in a team");
            return null;
        }

        known.Add(await GetTeamChatAsync(teamId));
        return known[^1];
    }

    private static async Task<TeamChatManager> GetTeamChatAsync(string teamId)
    {
        var manager = Logger.Rethrowing("Error creating team chat manager: ", () => new TeamChatManager(teamId));
        await manager.InitializeChannelAsync();
        return manager;
    }

    private void Unsubscribe()
    {
        _isInitialized = false;
        _client.ConnectionStatusChanged -= HandleConnectionStatusChanged;
        _client.ErrorOccurred -= HandleChatClientError;
        _client.RequestDenied -= HandleRequestDenied;
        _client.MessageCreated -= HandleMessageCreated;
        _client.MessageUpdated -= HandleMessageUpdated;
        _client.MessageDeleted -= HandleMessageDeleted;
        OrvelleChat.OnConnectionStatusChanged -= HandleOrvelleChatConnectionStatus;
        TeamService.OnTeamLeft -= Unsubscribe;
    }

    private async Task InitializeChannelAsync()
    {
        if (_isInitializingChannel)
        {
            _channelLog.Info($"Channel initialization for {_channelId} already in progress.");
            return;
        }

        if (!IsOpen)
        {
            SetAvailable(false);
            OnError?.Invoke("Connection Error", "Chat service not connected for channel initialization.");
            _channelLog.Info(
                $"Cannot initialize channel {_channelId}, OrvelleChat is not open. State: {OrvelleChat.ConnectionState}"
            );
            return;
        }

        _isInitializingChannel = true;
        try
        {
            _channelLog.Info($"Attempting to send 'connect' for channel: {_channelId}.");
            await _client.SendMessageAsync(_channelId, "connect", new { });
            SetAvailable(true);
            _channelLog.Info($"Channel 'connect' sent successfully for {_channelId}. Marked as initialized.");
        }
        catch (Exception exception)
        {
            SetAvailable(false);
            OnError?.Invoke(
                "Initialization Error",
                $"Failed to connect to chat channel {_channelId}. Reason: {exception.Message}"
            );
            _channelLog.Error($"Failed to send 'connect' for channel {_channelId}: {exception.Message}");
        }
        finally
        {
            _isInitializingChannel = false;
        }
    }

    private void SetAvailable(bool available)
    {
        _isInitialized = available;
        OnChatAvailableStatusChanged?.Invoke(available);
    }

    private void HandleOrvelleChatConnectionStatus(bool isConnected)
    {
        var change = (isConnected, _isInitialized) switch
        {
            (true, false) => "is not initialized. Attempting to initialize channel.",
            (true, true) => "was already initialized.",
            (false, true) => "marked as not initialized.",
            (false, false) => "was already not initialized.",
        };
        _channelLog.Info(
            $"OrvelleChat {(isConnected ? "connected" : "disconnected")}. TeamChatManager (channel: {_channelId}) {change}"
        );

        if (isConnected && !_isInitialized)
            InitializeChannelAsync().Forget();
        else
            SetAvailable(isConnected);
    }

    private void HandleConnectionStatusChanged(object? sender, ConnectionStatusEventArgs args) =>
        SetAvailable(args.IsConnected && _isInitialized);

    private void HandleChatClientError(object? sender, ErrorEventArgs args) =>
        OnError?.Invoke(args.Title, args.Message);

    private void HandleRequestDenied(object? sender, RequestDeniedEventArgs args)
    {
        if (args.ChannelId == _channelId)
            OnError?.Invoke("Request Denied", args.DenialInfo.Reason);
    }

    private sealed class Registry
    {
        /// <summary>Latest last. A manager that was replaced while offline keeps working for whoever holds it.</summary>
        public List<TeamChatManager> OfCurrentTeam { get; } = [];
        public bool IsInitializing { get; set; }
    }
}
