using Vantor.Core.Components;

namespace Vantor.IdleGame;

/// <summary>
/// Places a unit, keeps its rank in the save, reveals it when a rank of another unit unlocks it, and upgrades it one
/// rank at a time. Input 256 + r asks for the state of rank r; output 256 + r fires when rank r unlocks.
/// </summary>
public sealed class UnitSpawnerComponent : ComponentDefinition<UnitSpawnerComponent.Data>
{
    public const int c_rankInputOffset = 256;
    public const int c_rankOutputOffset = 256;

    public static class Inputs
    {
        /// <summary>Answers a placeholder text.</summary>
        [Answers]
        public const int Example = 0;

        /// <summary>Answers the state of rank r, whose callback runs when it unlocks.</summary>
        public static int Rank(int r) => c_rankInputOffset + r;
    }

    public static class Outputs
    {
        /// <summary>Asked, at the first physics step, for the rank of another unit that reveals this one.</summary>
        [Asks]
        public const int RevealedBy = 0;

        /// <summary>Fires when rank r unlocks, for the ranks that say they have an output.</summary>
        public static int RankUnlocked(int r) => c_rankOutputOffset + r;
    }

    [Serializable]
    public class Data : TemplateSpawnerComponent.Data
    {
        public int defaultRank = -1;
        public RankData[] ranks = [];

        [Stored]
        private LogicConnections? connections;

        [Transient]
        private BaseLevelPlayer? _player;

        [Transient]
        private Dictionary<int, BaseComponent> _components = [];

        [Transient]
        private int _rank = -1;

        // For messages: the level of any player, where the player kept above is only a base level's.
        [Transient]
        private string _levelName = "";

        [Transient]
        private IUnitRank? _lastRank;

        // The most ranks that a spawner whose unit is not made yet is asked about.
        private const int MaxRankCount = 256;

        [Transient]
        private bool _reportedRank;

        public override LogicConnections? Connections
        {
            get => connections;
            set => connections = value;
        }

        public int Rank => _rank;

        // The unit's ranks, as its template tells before any copy is made.
        protected override void AddPorts(ComponentPorts ports)
        {
            var (count, counted) = res?.SceneObject.Get<IUnit>() is { } unit
                ? (unit.RankCount, "ranks")
                : (MaxRankCount, null);
            ports.Inputs.AddRun(nameof(Inputs.Rank), c_rankInputOffset, count, counted);
            ports.Outputs.AddRun(nameof(Outputs.RankUnlocked), c_rankOutputOffset, count, counted);
        }

        public int RankCount => UnitInstance?.RankCount ?? 0;

        public BaseLevelPlayer? Player => _player;

        [Transient]
        public IUnit? UnitInstance { get; private set; }

        /// <summary>The save key of the rank: one per level and per component.</summary>
        [Transient]
        public string UniqueId { get; private set; } = "";

        public bool IsVisible
        {
            get => Instance is { } copy && copy.SceneObject.ActiveSelf;
            set
            {
                if (Instance is { } copy && copy.SceneObject.ActiveSelf != value)
                    copy.SceneObject.SetActive(value);
            }
        }

        public bool CanBeUpgraded =>
            UnitInstance?.UpgradeStyleWhenMaxed != IUnit.UpgradeStyle.Stop || _rank + 1 < RankCount;

        public AGameContext? Context => LevelContext.Of(_player);

        private BaseGameProgress? Progress => Context?.BaseGameProgressValue;

        public int CalculateNextRank(int rank) =>
            UnitInstance?.UpgradeStyleWhenMaxed switch
            {
                IUnit.UpgradeStyle.ApplyLastLevel => Math.Min(rank + 1, RankCount - 1),
                IUnit.UpgradeStyle.Loop => RankCount == 0 ? 0 : (rank + 1) % RankCount,
                _ => rank + 1,
            };

        public ItemCluster? GetUpgradeCost()
        {
            // A unit of no ranks has none to sell, which was named as it was placed.
            if (UnitInstance is { RankCount: 0 })
                return null;
            int next = CalculateNextRank(_rank);
            return next < ranks.Length && ranks[next].costOverride is { Set: not null } cost
                ? cost
                : UnitInstance?.GetDefaultCost(next);
        }

        /// <summary>
        /// Moves one rank on and saves it, paid for or not: it takes nothing from a wallet, so a seller takes
        /// <see cref="GetUpgradeCost"/> with the wallet's TryRemove first, and calls this only when that succeeds.
        /// </summary>
        public void Upgrade()
        {
            EnsurePlaying(nameof(Upgrade));
            int next = CalculateNextRank(_rank);
            if (next != _rank && Progress is { } progress)
            {
                progress.SetInt(UniqueId, next);
                Context!.RequestSave();
            }
            ApplyRank(next, true);
        }

        /// <summary>
        /// Takes the next rank's price from <paramref name="wallet"/> and moves one rank on, the two in one save. False,
        /// with nothing taken, when there is no price, the wallet is short, or <see cref="RefusesPayer"/> refuses it.
        /// </summary>
        internal bool TryBuyRank(WalletComponent wallet, string seller)
        {
            if (GetUpgradeCost() is not { } cost || RefusesPayer(wallet, seller))
                return false;
            using var together = Context?.SaveTogether();
            if (!wallet.TryRemove(cost, out _))
                return false;
            Upgrade();
            return true;
        }

        /// <summary>
        /// True, naming it once for the seller, when the wallet cannot pay for a rank: the rank is saved while the
        /// wallet keeps its coins for the run only (the rank would stay at the next start with its price back), or
        /// the wallet is gone with its object.
        /// </summary>
        internal bool RefusesPayer(WalletComponent wallet, string seller)
        {
            var fault =
                !wallet.IsAlive() ? $"the wallet on {wallet.SceneObject.Path} was destroyed, as its object was"
                : !wallet.persistent && Context is not null
                    ? $"the rank is saved, but the wallet on {wallet.SceneObject.Path} keeps its coins for this run "
                        + "only, so the rank would stay at the next start with its price back"
                : null;
            if (fault is null)
                return false;
            if (_refusedSeller != seller + fault)
                Log.Error(
                    $"{Where}: {seller} sells no rank: {fault}. Pay for ranks from a persistent wallet that is there."
                );
            _refusedSeller = seller + fault;
            return true;
        }

        [Transient]
        private string? _refusedSeller;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            _player = initData.player as BaseLevelPlayer;
            _levelName = initData.player.LevelName;
            UniqueId = $"unit_{LevelSaveKeys.Of(initData.player, Context)}-{initData.componentId}";
            IsVisible = false;
            _rank = -1;
            _components = initData.components;
            UnitInstance = Instance?.SceneObject.Get<IUnit>();
            if (Instance is { } placed && UnitInstance is null)
                Log.Warning(
                    $"Level '{_levelName}': the UnitSpawnerComponent at {position} places "
                        + $"{placed.SceneObject.Name}, which has no IUnit (such as an AnimationBasedUnit) on its root "
                        + "object, so it has no ranks to show or sell."
                );
            if (UnitInstance is not null)
            {
                UnitInstance.Spawner = this;
                for (var i = 0; i < UnitInstance.RankCount; i++)
                    UnitInstance.GetRank(i)?.Start(initData);
            }
            initData.player.FixedActionManager.DoTimedAction(0, null, DelayedStart);
        }

        public override void End()
        {
            base.End();
            _lastRank?.OnRankDisable();
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            if (index == Inputs.Example)
                return "example output";
            if (index < c_rankInputOffset)
                return null;
            int rank = index - c_rankInputOffset;
            // A rank past the unit's own never unlocks, and the table of states would grow to its number.
            if (rank >= (UnitInstance?.RankCount ?? MaxRankCount))
            {
                if (!_reportedRank)
                    Log.Warning(
                        $"Level '{_levelName}': the UnitSpawnerComponent at {position} is asked by "
                            + $"{Describe(sender)} for rank {rank}, but its unit has {UnitInstance?.RankCount ?? 0} "
                            + "ranks; it answers nothing. A spawner that waits for another's rank wires its own "
                            + "output RevealedBy to that spawner's input Rank(r)."
                    );
                _reportedRank = true;
                return null;
            }
            var state = StateOf(rank);
            state.unlocked = _rank >= rank;
            return state;
        }

        private static string Describe(ILogicComponent? sender) =>
            sender switch
            {
                null => "nobody",
                TemplateSpawnerComponent.Data spawner =>
                    $"the {PortValue.ComponentName(sender.GetType())} at {spawner.position}",
                _ => $"the {PortValue.ComponentName(sender.GetType())}",
            };

        /// <summary>Shows the unit at its saved rank, or its default one.</summary>
        public void BecomeVisible(bool animation)
        {
            IsVisible = true;
            var saved = Progress?.Has32BitValue(UniqueId) == true;
            int rank = saved ? Progress!.GetInt(UniqueId, defaultRank) : defaultRank;
            rank = rank == -1 ? 0 : rank;
            if (UnitInstance is { RankCount: > 0 } unit && (rank < 0 || rank >= unit.RankCount))
                Log.Warning(
                    $"Level '{_levelName}': the UnitSpawnerComponent at {position} "
                        + (saved ? $"has rank {rank} saved" : $"has defaultRank {defaultRank}")
                        + $", but its unit has ranks 0 to {unit.RankCount - 1} (-1 for the first); it shows rank "
                        + $"{Math.Clamp(rank, 0, unit.RankCount - 1)}."
                );
            ApplyRank(rank, animation);
        }

        // Shown at once unless output 0 names a rank of another spawner that has not unlocked yet.
        private void DelayedStart(object? data, bool completed)
        {
            if (
                connections?.InvokeSimple(this, Outputs.RevealedBy, null, _components) is RankState
                {
                    unlocked: false
                } waiting
            )
            {
                // A unit waiting for a rank of its own would wait hidden for good, as a hidden unit sells no rank.
                if (Array.Exists(ranks, rank => ReferenceEquals(rank._state, waiting)))
                {
                    Log.Error(
                        $"{Where}: its output RevealedBy leads to a rank of its own, which it cannot reach while "
                            + "hidden; it is shown at once. Wire RevealedBy to another spawner's Rank(r)."
                    );
                    BecomeVisible(false);
                    return;
                }
                waiting.callback += BecomeVisible;
            }
            else
                BecomeVisible(false);
        }

        /// <summary>
        /// Steps rank by rank to the value, unlocking every rank passed in order. A saved rank outside the unit's
        /// ranks would never be reached, so it is held to them first; and since no style needs more steps than
        /// there are ranks, a value behind the current rank ends the walk there rather than never.
        /// </summary>
        private void ApplyRank(int value, bool animation)
        {
            if (UnitInstance is not { RankCount: > 0 } unit)
                return;
            value = Math.Clamp(value, 0, unit.RankCount - 1);
            var steps = 0;
            do
            {
                _rank = CalculateNextRank(_rank);
                if (_rank >= 0 && _rank < ranks.Length && ranks[_rank]._state is { unlocked: false } state)
                {
                    state.unlocked = true;
                    var reveal = state.callback;
                    state.callback = null;
                    reveal?.Invoke(animation);
                    if (ranks[_rank].hasOutput)
                        connections?.InvokeSimple(this, Outputs.RankUnlocked(_rank), null, _components);
                }
            } while (_rank != value && ++steps < unit.RankCount);
            _rank = value;

            unit.SetLevel(value, initial: !animation);
            _lastRank?.OnRankDisable();
            _lastRank = unit.GetRank(value);
            _lastRank?.OnRankEnable(unit, value);
        }

        private RankState StateOf(int rank)
        {
            if (rank >= ranks.Length)
            {
                int old = ranks.Length;
                Array.Resize(ref ranks, rank + 1);
                for (var i = old; i < ranks.Length; i++)
                    ranks[i] = new RankData();
            }
            return ranks[rank]._state ??= new RankState();
        }

        /// <summary>Per-rank wiring.</summary>
        [Serializable]
        public sealed class RankData
        {
            public bool hasInput;

            /// <summary>Fire output 256 + rank when the rank unlocks.</summary>
            public bool hasOutput;

            /// <summary>Used instead of the unit's own cost when it names a catalogue.</summary>
            public ItemCluster? costOverride;

            [Transient]
            internal RankState? _state;
        }

        /// <summary>Whether a rank has unlocked, and who waits for it.</summary>
        public sealed class RankState
        {
            /// <summary>Raised once when the rank unlocks, with whether to animate.</summary>
            public Action<bool>? callback;
            public bool unlocked;
        }
    }
}
