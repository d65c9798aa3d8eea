namespace Vantor.Velmora;

/// <summary>Spawns a goal's rewards in bursts. The totals and the event are shared by the spawners of one kind of reward.</summary>
public abstract class BurstRewardSpawner<TReward> : PlinkoSpawnLine, IPlinkoRewardSpawner
    where TReward : Component
{
    private static readonly PerRun<Tally> Shared = new(() => new Tally());

    public TReward rewardTemplate = null!;
    public float spawnDelay = 0.1f;

    /// <summary>A burst that would take more seconds than this is hurried.</summary>
    public float maxSpawnDuration = 1.5f;

    private readonly List<TReward> _activeRewards = [];
    private Pool<TReward> _rewardPool = null!;
    private ComponentRoutine? _spawnCoroutine;
    private int _itemToSpawn;

    /// <summary>The rewards asked for since the last clean-up.</summary>
    public static int TotalCount => Shared.Value.Requested;

    public static IReadOnlyList<TReward> ActiveRewards => Shared.Value.Active;

    public static DesignerEvent OnSingleRewardSpawned => Shared.Value.Spawned;

    public void SpawnRewards(int count, float delay)
    {
        Shared.Value.Requested += count;
        _itemToSpawn += count;
        StopRoutine(_spawnCoroutine);
        _spawnCoroutine = StartRoutine(BurstSpawn(delay));
    }

    public void SingleSpawn()
    {
        var root = FindInParents<PhysicsBoard>()!.Transform;
        var reward = _rewardPool.New(root, RandomPose(root, Rng.Cosmetic));
        _activeRewards.Add(reward);
        Shared.Value.Active.Add(reward);
        Credit();
    }

    public void CreditPending()
    {
        while (_itemToSpawn > 0)
            Credit();
    }

    public void CleanUp()
    {
        Shared.Value.Requested = 0;
        while (_activeRewards.Count > 0)
            RecycleReward(_activeRewards[^1]);
    }

    /// <summary>Takes back a reward of its own that is still out, and ignores any other.</summary>
    public void RecycleReward(TReward reward)
    {
        if (!_activeRewards.Remove(reward))
            return;
        Shared.Value.Active.Remove(reward);
        _rewardPool.Recycle(reward);
    }

    protected override void OnCreate() => _rewardPool = new Pool<TReward>(rewardTemplate);

    private IEnumerator<FrameWait> BurstSpawn(float delay)
    {
        delay = Math.Min(delay, maxSpawnDuration / _itemToSpawn);

        // A hurried burst needs several rewards a frame, so it follows the clock rather than waiting after each.
        for (float due = Clock.Time; _itemToSpawn > 0; due += delay)
        {
            while (Clock.Time < due)
                yield return Wait.NextFrame();
            if (_itemToSpawn > 0)
                SingleSpawn();
        }
    }

    private void Credit()
    {
        _itemToSpawn = Math.Max(0, _itemToSpawn - 1);
        OnSingleRewardSpawned.Raise();
    }

    private sealed class Tally
    {
        public int Requested { get; set; }
        public List<TReward> Active { get; } = [];
        public DesignerEvent Spawned { get; } = new();
    }
}
