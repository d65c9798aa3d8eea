namespace Vantor.Velmora;

/// <summary>What the doubles board and the pet board share: a ball spawner above a row of goals.</summary>
public abstract class PlinkoBoard : Component
{
    public PlinkoBallSpawner ballSpawner = null!;

    /// <summary>From left to right.</summary>
    public PlinkoGoal[] goals = [];
    public Configuration configuration = new();
    public DesignerEvent OnAllBallsSpawnedEvent = new();
    public DesignerEvent OnSpawnStartedEvent = new();

    private Action? _onAllBallsSpawned;
    private Action? _onAllBallsReachedGoal;

    public void PrepareGoals(Configuration configuration)
    {
        if (goals.Length != configuration.goalEntries.Length)
        {
            Log.Error("Goal count and configuration count do not match.");
            return;
        }
        foreach (var (goal, entry) in goals.Zip(configuration.goalEntries))
            goal.Init(entry.multiplier);
    }

    /// <summary>Takes the last game's rewards off the board.</summary>
    public virtual void CleanUp()
    {
        foreach (var goal in goals)
            goal.CleanUp();
    }

    /// <summary>Hides the board. That stops its bursts, so the rewards that they still owe are credited first.</summary>
    public void PutAway()
    {
        foreach (var goal in goals)
            goal.rewardSpawner.CreditPending();
        SceneObject.SetActive(false);
    }

    /// <summary>A hidden board that lasts for the run; null without a template.</summary>
    protected static T? Create<T>(AssetLink<T>? template)
        where T : PlinkoBoard
    {
        var board = template?.Value.Instantiate();
        board?.SceneObject.SetActive(false);
        return board;
    }

    protected void BeginDrop(Action? onAllBallsSpawned, Action? onAllBallsReachedGoal)
    {
        OnSpawnStartedEvent.Raise();
        (_onAllBallsSpawned, _onAllBallsReachedGoal) = (onAllBallsSpawned, onAllBallsReachedGoal);
    }

    protected override void OnCreate()
    {
        Scene.KeepAcrossLoads(SceneObject);
        PrepareGoals(configuration);
        ballSpawner.OnAllBallsSpawned += OnAllBallsSpawned;
        ballSpawner.OnAllBallsReached += () => _onAllBallsReachedGoal?.Invoke();
    }

    private void OnAllBallsSpawned()
    {
        _onAllBallsSpawned?.Invoke();
        OnAllBallsSpawnedEvent.Raise();
    }

    /// <summary>The multipliers, in the order of the goals.</summary>
    public sealed class Configuration
    {
        public GoalEntry[] goalEntries = [];
    }

    /// <summary>How many rewards a ball earns in one goal.</summary>
    public record struct GoalEntry(int multiplier);
}
