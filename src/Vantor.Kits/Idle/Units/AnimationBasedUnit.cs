/*
 * Turns a rank number into an animator state, a cost and an optional rank component for the
 * spawner that owns the unit. The spawner sets Spawner, starts the rank components, then calls
 * SetLevel for each rank it applies; it also switches the rank components itself. SetLevel plays
 * the state at once if the animator is ready, and otherwise keeps it for Tick, which runs only
 * while the component is enabled. Faulty rank data is logged in OnCreate, before anything is sold.
 */
using Vantor.Utilities;

namespace Vantor.IdleGame;

/// <summary>A unit that shows each rank as a state of its animator, playing an effect as a rank is applied.</summary>
public class AnimationBasedUnit : Component, IUnit
{
    public Animator animator = null!;
    public RankInfo[] ranks = [];
    public AReusableItem? upgradeEffect;
    public IUnit.UpgradeStyle upgradeStyle;

    /// <summary>
    /// The one state held until the animator is ready; a later SetLevel overwrites it, so only the
    /// newest is played. State 0 means nothing waits.
    /// </summary>
    private AnimationBlock _waitingState;

    private bool _reportedAnimator;

    /// <summary>
    /// States already logged as missing, so each is named once however often its rank is applied.
    /// </summary>
    private HashSet<int>? _reportedStates;

    [Transient]
    public UnitSpawnerComponent.Data? Spawner { get; set; }

    public int RankCount => ranks.Length;

    public IUnit.UpgradeStyle UpgradeStyleWhenMaxed => upgradeStyle;

    public BaseLevelPlayer? Player => Spawner?.Player;

    public AGameContext? Context => Spawner?.Context;

    public ItemCluster GetDefaultCost(int index) => Lookup.At(ranks, index, $"The ranks of {SceneObject.Path}").cost;

    public IUnitRank? GetRank(int index) => Lookup.At(ranks, index, $"The ranks of {SceneObject.Path}").Rank;

    /// <summary>Shows the rank: its end pose at once when initial, otherwise played from the start.</summary>
    public void SetLevel(int level, bool initial)
    {
        var block = new AnimationBlock(
            Lookup.At(ranks, level, $"The ranks of {SceneObject.Path}").animationState,
            initial
        );
        if (animator is null)
        {
            // The rank components still switch; only the states go unplayed.
            if (!_reportedAnimator)
                Log.Warning(
                    $"{SceneObject.Path}: the AnimationBasedUnit has no animator, so its ranks' states are not played."
                );
            _reportedAnimator = true;
            upgradeEffect?.Play();
            return;
        }
        if (animator.IsReady)
        {
            Apply(block);
            return;
        }
        _waitingState = block;
        // Tick switches the component off when idle, so it has to be switched on again to deliver
        // the waiting state.
        Enabled = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (ranks is null || ranks.Length == 0)
        {
            Log.Error($"{SceneObject.Path}: the AnimationBasedUnit has no ranks, so it has nothing to show or sell.");
            return;
        }
        for (var i = 0; i < ranks.Length; i++)
        {
            if (ranks[i]?.cost is null)
                Log.Error(
                    $"{SceneObject.Path}: the AnimationBasedUnit's rank {i} has "
                        + (ranks[i] is null ? "no data" : "no cost (cost is null)")
                        + ", so it cannot be bought."
                );
            else if (ranks[i].cost.FirstOrDefault(price => price.count < 0) is { count: < 0 } debt)
                Log.Error(
                    $"{SceneObject.Path}: the AnimationBasedUnit's rank {i} costs {debt.count} of item {debt.id}; a "
                        + "price below zero is refused, so it cannot be bought."
                );
        }
    }

    protected override void Tick()
    {
        if (animator is null || !animator.IsReady)
            return;
        // Reached on the tick after a delivery, since that resets the block to state 0; the
        // component then stops ticking.
        if (_waitingState.state == 0)
        {
            Enabled = false;
            return;
        }
        Apply(_waitingState);
        _waitingState = default;
    }

    private void Apply(AnimationBlock block)
    {
        if (block.state != 0 && !animator.HasState(block.state) && (_reportedStates ??= []).Add(block.state))
            Log.Error(
                $"{SceneObject.Path}: the AnimationBasedUnit's animator has no state {block.state}, which a rank shows; "
                    + "the rank is taken without it."
            );
        // Normalized time 1 lands on the end pose, 0 plays from the start.
        animator.Play(block.state, 0, block.immediate ? 1 : 0);
        upgradeEffect?.Play();
    }

    /// <summary>A rank's look, cost and optional component.</summary>
    [Serializable]
    public sealed class RankInfo
    {
        public int animationState;
        public ItemCluster cost = new();

        /// <summary>A component implementing <see cref="IUnitRank"/>, switched on while this rank is current.</summary>
        public Component? rankComponent;

        [Transient]
        private IUnitRank? _rank;

        /// <summary>
        /// The cast is made on first use and kept. A component of the wrong type throws here, which
        /// the spawner's Start meets first as it asks for every rank.
        /// </summary>
        public IUnitRank? Rank =>
            rankComponent is null
                ? null
                : _rank ??=
                    rankComponent as IUnitRank
                    ?? throw new InvalidOperationException(
                        $"The rank component {rankComponent.GetType().Name} of {rankComponent.SceneObject.Name} is no unit rank."
                    );
    }

    /// <summary>A rank's animation state (0 for none) and whether it shows at once.</summary>
    public readonly record struct AnimationBlock(int state, bool immediate);
}
