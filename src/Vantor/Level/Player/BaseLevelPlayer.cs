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

    public float TotalScore { get; set; }

    public int TotalChallenge { get; set; }

    public virtual Type DataType => typeof(LevelResult);

    public float Score
    {
        get => SaveData.score;
        set
        {
            if (SaveData.score == value)
                return;
            SaveData.score = value;
            OnScoreChange?.Invoke(this, value);
        }
    }

    public int LevelChallenge
    {
        get => SaveData.levelChallenge;
        set
        {
            if (SaveData.levelChallenge == value)
                return;
            SaveData.levelChallenge = value;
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
    public bool FinishGame(bool success, float delay)
    {
        // The result menu waits this long, and a wait of no number would never end.
        if (!(float.IsFinite(delay) && delay >= 0))
            throw new ArgumentOutOfRangeException(
                nameof(delay),
                delay,
                "The result menu waits a finite number of seconds of 0 or more."
            );
        if (IsFinished)
            return false;
        SaveData.completed = success;
        IsFinished = true;
        OnLevelFinish?.Invoke(this, new LevelFinishParams(delay, success));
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
