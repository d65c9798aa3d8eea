/*
 * Watches how many of an item the player owns and finishes a mission when the count is reached.
 * Start registers the data with the level's Manager, which calls Initialize; that either acts at
 * once or subscribes to quantity changes. Both ways meet in ConditionsMet, which finishes the
 * mission or, while it cannot start, waits for its dependencies. FireMissionCallback then runs the
 * matching callback and fires the output.
 */
using static Vantor.VuvorIdovudEveze.MissionFlow.MissionFlow;

namespace Vantor.VuvorIdovudEveze.MissionFlow;

/// <summary>
/// Completes a mission once the player owns enough of a stackable item: output 0 when that holds at level start,
/// output 1 when it comes to hold during play.
/// </summary>
public sealed partial class ItemCountMissionComponent : ComponentDefinition<ItemCountMissionComponent.Data>
{
    public static class Outputs
    {
        public const int CompletedAtStart = 0;
        public const int Completed = 1;
    }

    /// <summary>The component as placed in a level.</summary>
    [Serializable]
    public sealed class Data : BaseComponent
    {
        public LogicConnections? connections;
        public Mission mission;
        public ItemSet.ItemPath item;
        public int count;

        [Transient]
        public System.Action? onCompleteImmediate;

        [Transient]
        public System.Action? onComplete;

        [Transient]
        private Manager? _manager;

        [Transient]
        private Dictionary<int, BaseComponent> _components = [];

        /// <summary>
        /// The set subscribed to, kept so that DeInitialize unsubscribes from that same object;
        /// null while nothing is watched.
        /// </summary>
        [Transient]
        private BaseGameProgress.QuantityItemSetData? _watched;

        public override LogicConnections? Connections
        {
            get => connections;
            set => connections = value;
        }

        private AGameContext Context => _manager!.Context;

        public override void Start(InitArgs initData)
        {
            // Stored first, because the Start below can reach Initialize and fire an output, which
            // is given these components.
            _components = initData.components;
            Start(initData.player);
        }

        public void Start(LevelPlayer player)
        {
            // Set before registering: Register may call Initialize at once, and that reads Context
            // through this field.
            _manager = Manager.Get(player);
            _manager.Register(this);
        }

        /// <summary>Checks the quantity now, and else waits for it to change.</summary>
        public void Initialize()
        {
            if (Fault() is { } fault)
            {
                Log.Warning(
                    $"Level '{_manager!.Player.LevelName}': an ItemCountMissionComponent {fault}, so it completes "
                        + "nothing; the level plays on without it."
                );
                return;
            }
            var quantities = Context.BaseGameProgressValue.GetQuantityItemSet(item.set);
            // With a count of 5, owning 5 or 7 completes here without subscribing, while 4 goes on
            // to watch.
            if (quantities[item.id] >= count)
            {
                ConditionsMet(immediate: true);
                return;
            }
            _watched = quantities;
            quantities.OnQuantityChange += QuantityChanged;
        }

        // What keeps the mission from meaning anything, or null when it can be followed.
        private string? Fault()
        {
            // The order of the tests matters: later ones read item.set and mission.Name, which
            // earlier ones have checked.
            if (!item.set.IsAlive())
                return "has no item (item.set is unset)";
            if (item.FindFault() is { } path)
                return $"follows no item: item.{path}";
            if (!item.set.stackable)
                return $"counts item {item.id} of '{item.set.Name}', which holds one of each and so counts nothing; "
                    + "a mission counts the items of a stackable set";
            if (!mission.IsValid())
                return mission.flow is null
                    ? "has no mission (mission.flow is unset)"
                    : $"has no mission: mission.id is {mission.id}, which mission flow '{mission.flow.Name}' lacks";
            if (count <= 0)
                return $"of mission '{mission.Name}' wants a count of {count}, and a count of none or fewer is always met";
            return null;
        }

        public void DeInitialize()
        {
            // Can run again after completion, when the level ends; by then there is nothing left
            // to undo.
            if (_watched is not null)
                _watched.OnQuantityChange -= QuantityChanged;
            _watched = null;
        }

        /// <summary>
        /// The flag picks callback and output together: true gives onCompleteImmediate and output
        /// 0, false gives onComplete and output 1.
        /// </summary>
        public void FireMissionCallback(bool immediate)
        {
            if (connections is null)
            {
                // Without a wire table the callbacks are not run either, which code that only set them can't see.
                if ((immediate ? onCompleteImmediate : onComplete) is not null)
                    Log.Warning(
                        $"Level '{_manager?.Player.LevelName}': the ItemCountMissionComponent of mission "
                            + $"'{(mission.IsValid() ? mission.Name : mission.id)}' has no connections, so its "
                            + $"{(immediate ? nameof(onCompleteImmediate) : nameof(onComplete))} is not run either. "
                            + "Wire one of its outputs, or give it connections = new LogicConnections()."
                    );
                return;
            }
            (immediate ? onCompleteImmediate : onComplete)?.Invoke();
            connections.InvokeSimple(this, immediate ? Outputs.CompletedAtStart : Outputs.Completed, null, _components);
        }

        private void QuantityChanged(BaseGameProgress.QuantityItemSetData quantities, int itemId)
        {
            if (itemId != item.id || quantities[itemId] < count)
                return;
            // Unsubscribes before finishing, so a quantity change made while the mission finishes
            // cannot come back in here.
            DeInitialize();
            ConditionsMet(immediate: false);
        }

        private void ConditionsMet(bool immediate)
        {
            // The result is not needed, because the mission may be running already; the state read
            // next decides.
            mission.TryStartMission(Context);
            // A state without a case, such as Finished, goes straight to the callback, so a
            // mission that was finished already still fires its output.
            switch (mission.GetState(Context))
            {
                case StateFlag.Active:
                    if (!mission.TryFinishMission(Context))
                        return;
                    break;
                case StateFlag.NotActive:
                    // The count is met but the mission has not started, so completion is put off
                    // until its dependencies are done, and no callback runs yet.
                    mission.NotifyOnDependenciesComplete(_manager!.Player, DependenciesCompleted);
                    return;
            }
            FireMissionCallback(immediate);
        }

        private void DependenciesCompleted()
        {
            // Reports completion during play even when the count was met at the start, since the
            // wait came between. The count is not read again.
            if (mission.TryStartMission(Context) && mission.TryFinishMission(Context))
                FireMissionCallback(immediate: false);
        }
    }
}
