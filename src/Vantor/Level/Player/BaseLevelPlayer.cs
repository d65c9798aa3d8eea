namespace Vantor;

/// <summary>A level player that keeps a score and a challenge count and can be finished once.</summary>
public class BaseLevelPlayer : LevelPlayer
{
    public event Action<BaseLevelPlayer, LevelFinishParams>? OnLevelFinish;

    public event Action<BaseLevelPlayer, int>? OnLevelChallengeChange;

    public event Action<BaseLevelPlayer, float>? OnScoreChange;

    [Transient]
    public AGameContext Context { get; set; } = null!;

    /// <summary>The result of this play; made when the game starts.</summary>
    public LevelResult SaveData { get; private set; } = null!;

    public bool IsFinished { get; private set; }

    public float TotalScore
    {
        get;
        set => field = Refuse.NotFinite(value, nameof(TotalScore));
    }

    public int TotalChallenge { get; set; }

    public virtual Type DataType => typeof(LevelResult);

    // The result is made as the game starts; read or written before that, there is none to hold it.
    private LevelResult Result =>
        SaveData
        ?? throw new InvalidOperationException(
            $"Level '{LevelName}' has not started, so it has no result yet: its score, challenge and end come once "
                + "OnGameStart has been raised."
        );

    public float Score
    {
        get => Result.score;
        set
        {
            // The score is the level's result, and may be its best: one of no number would be kept for good.
            if (!float.IsFinite(value))
                throw new ArgumentOutOfRangeException(
                    nameof(Score),
                    value,
                    $"Level '{LevelName}': a score is a finite number."
                );
            if (Result.score == value)
                return;
            Result.score = value;
            Listeners.Raise(OnScoreChange, this, value, $"Level '{LevelName}'", nameof(OnScoreChange));
        }
    }

    public int LevelChallenge
    {
        get => Result.levelChallenge;
        set
        {
            if (Result.levelChallenge == value)
                return;
            Result.levelChallenge = value;
            OnLevelChallengeChange?.Invoke(this, value);
        }
    }

    protected override bool LoadsPresetLevel => false;

    public override void StartGame()
    {
        SaveData = (LevelResult)Activator.CreateInstance(DataType)!;
        FindContextIfUnset();
        base.StartGame();
    }

    /// <summary>Ends the level; false when it has already been finished.</summary>
    /// <exception cref="InvalidOperationException">
    /// The level was destroyed: no result menu shows and no win is kept, so it is not reported as ended.
    /// </exception>
    public bool FinishGame(bool success, float delay)
    {
        if (IsDestroyed)
            throw new InvalidOperationException(
                $"Level '{LevelName}' has been destroyed, so FinishGame ends nothing: no result is shown or kept; "
                    + "finish a level before it is destroyed."
            );
        // The result menu waits this long, and a wait of no number would never end.
        if (!(float.IsFinite(delay) && delay >= 0))
            throw new ArgumentOutOfRangeException(
                nameof(delay),
                delay,
                "The result menu waits a finite number of seconds of 0 or more."
            );
        if (IsFinished)
            return false;
        Result.completed = success;
        IsFinished = true;
        // The flow that shows the result and keeps a win listens here too, after any hook of the game's own.
        Listeners.Raise(
            OnLevelFinish,
            this,
            new LevelFinishParams(delay, success),
            $"Level '{LevelName}'",
            nameof(OnLevelFinish)
        );
        return true;
    }

    /// <summary>How a level ended, and how long its result menu should wait.</summary>
    public readonly record struct LevelFinishParams(float menuDelay, bool success);
}

/// <summary>A level player whose result is a <typeparamref name="T"/>.</summary>
public class BaseLevelPlayer<T> : BaseLevelPlayer
    where T : LevelResult, new()
{
    public override Type DataType => typeof(T);
}
