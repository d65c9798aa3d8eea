/*
 * Keeps one board's state: the player's own row, a cache of the board and the time of its next
 * turnover. Init comes first: it fetches the row, then creates the cache and loads the board
 * through it. GetLeaderboard reads through that cache and merges the row into the global and local
 * lists before answering. SetScore and AddScore change the row locally, then send the change.
 * Outcomes arrive through callbacks.
 */
namespace Vantor.Social;

/// <summary>One of the server's leaderboards, with the player's own row merged into it.</summary>
public sealed class Leaderboard(int leaderboardId) : GenericResponseOps
{
    private const string NoBoardPlayer = "Board player not initialized!";

    private static readonly SocialLog Logger = new("Leaderboard");

    private readonly LeaderboardOps _ops = new();
    private BoardPlayer? _boardPlayer;
    private LeaderboardContainerCache? _leaderboardContainerCache;
    /// <summary>
    /// Set when the first board arrives, not when Init is called, so a failed Init can be repeated.
    /// </summary>
    private bool _isInitializeRequested;
    /// <summary>
    /// Taken from the global list of the latest board received. A value other than 0 makes SetScore
    /// refuse; AddScore does not look at it.
    /// </summary>
    private long _nextUnixSeconds;

    /// <summary>Fetches the player's row, then the board.</summary>
    public void Init(Action? onResponse, Action<string?>? onError)
    {
        if (_isInitializeRequested)
            Logger.Error("Multiple init requested");
        else
            InitPlayer(() => InitLeaderboardCache(onResponse, onError), onError);
    }

    /// <summary>When a scheduled board next turns over; 0 for an unscheduled one.</summary>
    public long GetNextUnixSeconds() => _nextUnixSeconds;

    /// <summary>
    /// Null until Init has succeeded. After that the row first takes the current profile's data,
    /// and the caller gets a copy whose changes do not reach the row.
    /// </summary>
    public BoardPlayer? GetBoardPlayer() => RenewPlayerData() ? _boardPlayer?.Clone() : null;

    public void GetLeaderboard(Action<LeaderboardContainer>? onResponse, Action<string?>? onError)
    {
        if (_leaderboardContainerCache is null)
        {
            Refuse("Leaderboard caching system is not initialized.", onError);
            return;
        }

        _leaderboardContainerCache.GetData(
            board =>
            {
                _nextUnixSeconds = board.global?.next ?? 0;
                SortLeaderboardContainer(board, onResponse);
            },
            onError
        );
    }

    /// <summary>The local score changes at once and stays changed when the request fails.</summary>
    public void SetScore(int score, Action<BoardPlayer>? onResponse, Action<string?>? onError)
    {
        if (_boardPlayer is not { } row)
            Refuse(NoBoardPlayer, onError);
        else if (_nextUnixSeconds != 0)
            Refuse("Can not set score to scheduled tournament!", onError);
        else
        {
            row.score = score;
            SendScore("set", score, _ => onResponse?.Invoke(row.Clone()), onError);
        }
    }

    /// <summary>Answers with the locally raised row, which then takes the server's total.</summary>
    public void AddScore(int scoreToAdd, Action<BoardPlayer>? onResponse, Action<string?>? onError)
    {
        if (_boardPlayer is not { } row)
        {
            Refuse(NoBoardPlayer, onError);
            return;
        }

        row.score += scoreToAdd;
        SendScore(
            "incr",
            scoreToAdd,
            counted =>
            {
                // With a local 100 and 10 added, the callback gets 110. If the server counts 125,
                // the row then becomes 125; an answer without a body leaves it at 110.
                onResponse?.Invoke(row.Clone());
                row.score = counted?.score ?? row.score;
            },
            onError
        );
    }

    /// <summary>Puts the row in place of the player's entry. A player whom a non-empty list lacks is not inserted.</summary>
    internal static List<BoardPlayer>? UpdatePlayer(BoardPlayer targetBoardPlayer, List<BoardPlayer>? boardPlayerList)
    {
        if (boardPlayerList is null)
        {
            Logger.Error("Update Player operation failed. Target list is null");
            return null;
        }

        if (boardPlayerList.Count == 0)
            return [targetBoardPlayer];
        // Relies on the server's list being in descending order, so that the last row is the
        // lowest. A row of 40 against a last row of 50 leaves the list as it is, while an equal
        // score goes on to the replacement.
        if (targetBoardPlayer.score < boardPlayerList[^1].score)
            return boardPlayerList;

        if (boardPlayerList.FindIndex(row => row.socialId == targetBoardPlayer.socialId) is >= 0 and var index)
            boardPlayerList[index] = targetBoardPlayer;
        // A replaced entry may need to move: 90, 80, 70 with the 70 raised to 85 becomes 90, 85,
        // 80.
        return SortLeaderboard(boardPlayerList);
    }

    /// <summary>
    /// The sort is stable, so tied rows keep their order, and the result is a new list.
    /// </summary>
    private static List<BoardPlayer>? SortLeaderboard(List<BoardPlayer>? list) =>
        list?.OrderByDescending(row => row.score).ToList();

    private static void Refuse(string message, Action<string?>? onError)
    {
        onError?.Invoke(message);
        Logger.Error(message);
    }

    /// <summary>
    /// Wraps a handler so that an answer without a body ends in onError. Handlers behind it, such
    /// as Receive in InitPlayer, can then use the body without a null check.
    /// </summary>
    private static Action<SocialResponse<T>> RequiringBody<T>(Action<T> onResponse, Action<string?>? onError)
        where T : class =>
        response =>
            HandleResponse(
                response,
                body =>
                {
                    if (body is null)
                        onError?.Invoke("Response is null");
                    else
                        onResponse(body);
                },
                onError
            );

    /// <summary>
    /// The body may be null here: SetScore ignores it, and AddScore then keeps its local score.
    /// </summary>
    private void SendScore(string operation, int score, Action<BoardPlayer?> onResponse, Action<string?>? onError) =>
        _ops.UpdateScore(
                leaderboardId,
                operation,
                score,
                response => HandleResponse(response, onResponse, onError),
                onError
            )
            .Forget();

    /// <summary>
    /// The row is stored before onResponse goes on to load the board, because merging a board needs
    /// it.
    /// </summary>
    private void InitPlayer(Action onResponse, Action<string?>? onError)
    {
        _ops.GetScore(leaderboardId, RequiringBody<BoardPlayer>(Receive, onError), onError).Forget();

        void Receive(BoardPlayer row)
        {
            _boardPlayer = row.Clone();
            onResponse();
        }
    }

    private void InitLeaderboardCache(Action? onResponse, Action<string?>? onError)
    {
        // The cache gets the request method rather than a board, so it can ask again by itself.
        _leaderboardContainerCache = LeaderboardContainerCache.CreateInstance(
            RequestLeaderboardContainer,
            RemoteSettings.LeaderboardCachingInterval
        );
        _leaderboardContainerCache.GetData(Receive, Fail);

        void Receive(LeaderboardContainer board)
        {
            Logger.Info("Global Leaderboard cached");
            _nextUnixSeconds = board.global?.next ?? 0;
            _isInitializeRequested = true;
            onResponse?.Invoke();
        }

        void Fail(string? error)
        {
            // The cache still calls Receive at its next success, but this caller has had its outcome.
            onResponse = null;
            Logger.Error(error);
            new SocialLog("LeaderboardCache").Error(error);
            onError?.Invoke(error);
        }
    }

    private void RequestLeaderboardContainer(Action<LeaderboardContainer> onResponse, Action<string?> onError) =>
        _ops.GetLeaderboard(leaderboardId, RequiringBody(onResponse, onError), onError).Forget();

    private void SortLeaderboardContainer(
        LeaderboardContainer leaderboardContainer,
        Action<LeaderboardContainer>? onResponse
    )
    {
        if (_boardPlayer is not { } row)
        {
            Logger.Error("Board player is not initialized before sorting the leaderboard.");
            return;
        }

        // Changes the object that row already refers to, so both merges below use the current
        // profile.
        RenewPlayerData();
        // A missing list becomes an empty one, in which the player then stands alone.
        Merge(leaderboardContainer.global ??= new());
        Merge(leaderboardContainer.local ??= new());
        onResponse?.Invoke(leaderboardContainer);

        // GetRecords turns missing records into an empty list, so UpdatePlayer gets no null from
        // here. The row itself goes into the list, not a copy, so a later score change shows there
        // too.
        void Merge(LeaderboardRecords list) => list.records = SortLeaderboard(UpdatePlayer(row, list.GetRecords()));
    }

    /// <summary>
    /// Copies the profile into the row and leaves its score alone. The result says whether Init has
    /// succeeded.
    /// </summary>
    private bool RenewPlayerData()
    {
        if (_isInitializeRequested)
            _boardPlayer?.FillBaseData(Social.Instance.GetPlayer());
        else
            Logger.Error("Leaderboard not initialized!");
        return _isInitializeRequested;
    }
}
