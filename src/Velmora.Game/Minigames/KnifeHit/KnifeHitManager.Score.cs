/*
 * Keeps the score, level and rewards of a run. AddScore raises the score, grants the milestones
 * reached within the current level, and then moves up at most one level. Rewards only gather in a
 * list here; FinishGame has PayRewards apply them, and StartGame calls ResetScore for the next
 * run.
 */
namespace Vantor.Velmora;

public sealed partial class KnifeHitManager
{
    private const int NoMilestone = -1;

    private ScoreSource _scoreSource;
    /// <summary>
    /// Index within the current level of the last milestone granted; NoMilestone makes the next
    /// search start at 0.
    /// </summary>
    private int _reachedMilestone = NoMilestone;

    /// <summary>Gives the points added, the new score and the reason.</summary>
    public event Action<int, int, ScoreSource>? OnScoreChanged;
    public event Action<int, KnifeHitConfiguration.LevelData>? OnLevelChanged;
    public event Action<List<Perk>>? OnRewardsChanged;

    public enum ScoreSource
    {
        Initialize,
        Knife,
        Board,
        Apple,
    }

    public int CurrentLevelIndex { get; private set; }

    public KnifeHitConfiguration.LevelData CurrentLevel => _configuration.levels[CurrentLevelIndex];

    public KnifeHitConfiguration.LevelData PreviousLevel =>
        CurrentLevelIndex > 0 ? _configuration.levels[CurrentLevelIndex - 1] : new() { rewardMilestones = [] };

    /// <summary>What this run has earned so far; it is paid when the run ends.</summary>
    public List<Perk> Rewards { get; private set; } = [];

    public int Score
    {
        get;
        private set
        {
            // May be negative: a reset from 30 reports -30.
            int addition = value - field;
            field = value;
            if (addition != 0)
                OnScoreChanged?.Invoke(addition, value, _scoreSource);
        }
    }

    /// <summary>Grants the milestones passed. Those of a level that this addition opens wait for the next one.</summary>
    public void AddScore(int amount, ScoreSource source)
    {
        // Must be set before Score, whose setter passes it to the event.
        _scoreSource = source;
        Score += amount;
        // Runs before the level moves on, so a milestone at position 1 is still measured against
        // the target just reached.
        GrantMilestones();
        if (Score < CurrentLevel.targetScore || CurrentLevelIndex + 1 >= _configuration.levels.Length)
            return;
        CurrentLevelIndex++;
        OnLevelChanged?.Invoke(CurrentLevelIndex, CurrentLevel);
        _reachedMilestone = NoMilestone;
    }

    private void GrantMilestones()
    {
        int start = PreviousLevel.targetScore;
        // With a previous target of 100 and a current one of 200, a score of 150 gives 0.5. The
        // loop stops at the first milestone beyond that, so positions must be in ascending order.
        float progress = (float)(Score - start) / (CurrentLevel.targetScore - start);
        var milestones = CurrentLevel.rewardMilestones;
        for (int i = _reachedMilestone + 1; i < milestones.Length && progress >= milestones[i].position; i++)
        {
            Rewards.Add(milestones[i].reward);
            OnRewardsChanged?.Invoke(Rewards);
            _reachedMilestone = i;
        }
    }

    private void ResetScore()
    {
        CurrentLevelIndex = 0;
        Score = 0;
        // A new list leaves the old one, which listeners of OnRewardsChanged were given, as it
        // was.
        Rewards = [];
        _reachedMilestone = NoMilestone;
    }

    private void PayRewards()
    {
        var player = _gameComponent.Player;
        foreach (var reward in Rewards)
        {
            reward.PlayLabelEffect(player);
            reward.PlayParticleEffect(player);
            reward.ApplyPerk(player, true, PerkSource, SourceKey);
        }
    }
}
