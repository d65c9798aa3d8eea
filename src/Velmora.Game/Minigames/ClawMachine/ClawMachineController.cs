/*
 * Fills the machine for a visit and passes grabs to the hook. InitPlayer must come before Init,
 * because drawing and seeding the prizes reads the player. Init clears the old heap, starts a new
 * one that grows over several frames, and sets the hook moving. Each Grab spends one try and ends
 * in OnGrabSequenceComplete, which informs the owner and sends the hook back while tries are left.
 * Prizes that drop out are held by rewardExit, from which GetCollectedRewards reads them.
 */
namespace Vantor.Velmora;

/// <summary>The physical claw machine of one visit: it heaps up the prizes and runs the grabs.</summary>
public sealed partial class ClawMachineController : Component
{
    private const int SpawnsPerFrame = 5;
    private const int SeedLimit = 10_000;

    public ClawMachineHook hook = null!;
    public ClawMachineRewardExit rewardExit = null!;
    public ClawMachineRewardPools rewardPoolManager = null!;

    /// <summary>Its children mark where the ordinary and the empty prizes lie.</summary>
    public Transform spawnPointHolder = null!;
    public Transform gachaSpawnPositionHolder = null!;
    public WorldText grabCountText = null!;
    public int rewardSortOrder;
    public ReusableReference mediumVibration;
    public SoundHandler soundHandler = new();

    private readonly List<ClawMachineReward> _activeRewards = [];
    private readonly List<ClawMachineReward> _activeGachaRewards = [];
    private Action? _onGrabCompleted;
    private LevelPlayer _player = null!;
    private int _grabCount;

    public event Action? OnEmptyRewardCollectedEvent;

    /// <summary>Every prize spawned for this machine.</summary>
    public IReadOnlyList<ClawMachineReward> Rewards => _activeRewards;

    public void InitPlayer(LevelPlayer player) => _player = player;

    public void Init(ClawMachineTileBehaviour.Configuration config, Action onGrabCompleted, ClawMachineMenu? menu)
    {
        ClearRewards();
        _onGrabCompleted = onGrabCompleted;
        SetGrabCount(config.grabCount);
        // Removed before it is added, so that a repeated Init leaves one handler and an empty
        // prize is reported once.
        rewardExit.OnEmptyRewardCollected -= OnEmptyRewardCollected;
        rewardExit.OnEmptyRewardCollected += OnEmptyRewardCollected;
        rewardExit.ClawMachineMenu = menu;
        // Not awaited: the hook already moves while the heap grows, and Rewards is still
        // incomplete when Init returns.
        SpawnRewards(config).Forget();
        hook.StartMoveHorizontally(isReturn: false);
    }

    public void ClearRewards()
    {
        // A collected empty prize has already been recycled but is still listed, so only objects
        // that are active go back to the pool.
        foreach (var reward in _activeRewards.Where(static reward => reward.SceneObject.ActiveSelf))
            rewardPoolManager.Recycle(reward);
        _activeRewards.Clear();
        _activeGachaRewards.Clear();
    }

    public void Grab()
    {
        // Lowered first, so the hook is told how many tries remain after this one: 2 when there
        // were 3.
        SetGrabCount(_grabCount - 1);
        hook.Grab(OnGrabSequenceComplete, _grabCount).Forget();
        mediumVibration.SpawnItem(Vector3.Zero, Transform);
    }

    public void StartMoveHorizontally() => hook.StartMoveHorizontally(isReturn: true);

    public void IncreaseGrabCount(int amount) => SetGrabCount(_grabCount + amount);

    /// <summary>What has come out of the machine so far, in that order.</summary>
    public List<ClawMachineTileBehaviour.PerkWithSeed> GetCollectedRewards() =>
        [
            .. rewardExit
                .GetRewards()
                .Select(static reward => new ClawMachineTileBehaviour.PerkWithSeed(reward.Perk!, reward.OverrideSeed)),
        ];

    /// <summary>In board units; infinite without a gacha prize.</summary>
    public float GetClosestGachaDistance()
    {
        // Prize positions are local, so the claw is brought into the pool manager's space to be
        // comparable; depth is ignored.
        var claw = rewardPoolManager.Transform.InverseTransformPoint(hook.hookCenterTr.Position).XY;
        float closest = float.PositiveInfinity;
        foreach (var reward in _activeGachaRewards)
            closest = Math.Min(closest, Vector2.Distance(claw, reward.Transform.LocalPosition.XY));
        return closest;
    }

    protected override void Tick() => soundHandler.FollowGachaDistance(GetClosestGachaDistance());

    private void SetGrabCount(int count)
    {
        // The true count is kept even below zero, and IncreaseGrabCount builds on it: -1 plus 2
        // gives 1.
        _grabCount = count;

        // Second chances are not on the counter, and take it below nothing.
        grabCountText.Text = Math.Max(0, count).ToString();
    }

    private void OnGrabSequenceComplete()
    {
        // The callback runs before the check, so that tries it adds through IncreaseGrabCount
        // still send the hook back.
        _onGrabCompleted?.Invoke();
        if (_grabCount > 0)
            StartMoveHorizontally();
    }

    private void OnEmptyRewardCollected(ClawMachineReward reward)
    {
        OnEmptyRewardCollectedEvent?.Invoke();
        rewardPoolManager.Recycle(reward);
    }

    private async Task SpawnRewards(ClawMachineTileBehaviour.Configuration config)
    {
        var byIsGacha = config.DrawPrizes(_player.GameContext).ToLookup(static prize => prize.Data.isGacha);
        // Awaited, so that the gacha prizes are all in place before the others are spawned.
        await SpawnAt(gachaSpawnPositionHolder, [.. byIsGacha[true]]);
        await SpawnAt(spawnPointHolder, [.. byIsGacha[false]]);
    }

    private async Task SpawnAt(Transform holder, ClawMachineTileBehaviour.Prize[] prizes)
    {
        Transform[] spots = [.. holder.Children];
        // Prizes and spots are both shuffled, so neither the order of the draw nor that of the
        // markers shows in the heap.
        prizes.Randomize();
        spots.Randomize();
        for (int i = 0; i < prizes.Length; i++)
        {
            // Spots are reused in turn when prizes outnumber them: with 4 spots, prize 5 goes to
            // spot 1.
            SpawnRewardObject(prizes[i], spots[i % spots.Length].Position);
            // Spreads the cost of spawning. The pause comes after prizes 0, 5, 10 and so on, so
            // the first frame gets one prize and later ones up to five.
            if (i % SpawnsPerFrame == 0)
                await Wait.NextFrame(TeardownToken);
        }
    }

    private void SpawnRewardObject(ClawMachineTileBehaviour.Prize prize, Vector3 position)
    {
        var reward = rewardPoolManager.Take(prize.Template, position, Rng.Range(0, 360));
        // Each prize that gives an inventory item draws a seed of its own; the others get
        // Perk.NoSeed. Init has to receive it before ApplyOverrideSeed is called.
        int seed =
            prize.Data.perk?.perkDefinition is InventoryItemPerkDefinition ? Rng.Range(0, SeedLimit) : Perk.NoSeed;
        reward.Init(prize.Data, rewardSortOrder, prize.Template.SceneObject.Name, seed);
        reward.SetSoundHandler(soundHandler);
        reward.ApplyOverrideSeed(_player);
        if (reward.GetItem() is { } item)
            reward.ApplyRarity(item);
        // A sleeping body stays where it was put until something wakes it, such as a touch from
        // another body.
        reward.rbody.Sleep();
        _activeRewards.Add(reward);
        if (reward.IsGacha)
            _activeGachaRewards.Add(reward);
    }
}
