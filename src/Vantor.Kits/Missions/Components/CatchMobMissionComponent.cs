using Vantor.IdleGame;
using Vantor.MobSystem;
using Vantor.UI;
using Vantor.VuvorIdovudEveze.UI;
using Vantor.War;
using static Vantor.VuvorIdovudEveze.MissionFlow.MissionFlow;

namespace Vantor.VuvorIdovudEveze.MissionFlow;

/// <summary>
/// A catch-the-mobs mission: while it is active the mobs of a linked spawner each carry a mission item, and units
/// that bring theirs to the mission's holder hand them over as progress. The holder's button opens the mission popup.
/// </summary>
public sealed partial class CatchMobMissionComponent : ComponentDefinition<CatchMobMissionComponent.Data>
{
    public static class Outputs
    {
        /// <summary>Asked for the mob spawner whose catches count.</summary>
        [Asks]
        public const int Spawner = 0;
    }

    /// <summary>What a hand-over tells its listener.</summary>
    public struct AutoItemCollectParams
    {
        public IWarUnit sourceUnit;
        public ItemSet.ItemPath item;
        public int count;
        public Data component;
    }

    /// <summary>The component as placed in a level.</summary>
    [Serializable]
    public sealed class Data : BaseComponent
    {
        public LogicConnections? connections;
        public ButtonCanvas.Data button;

        [Required]
        public MissionHolder holderTemplate = null!;
        public PopupReference<CatchMobMissionPanel> popup = new();
        public Mission mission;

        /// <summary>Mission items needed: the progress that completes the mission.</summary>
        public int mobCount = 10;
        public ItemSet.ItemPath missionItem;

        [Transient]
        public Action<AutoItemCollectParams>? onAutoItemCollect;

        [Transient]
        private LevelPlayer _player = null!;

        [Transient]
        private MobSpawnerComponent.Data? _mobSpawner;

        [Transient]
        private MissionHolder? _holder;

        public override LogicConnections? Connections
        {
            get => connections;
            set => connections = value;
        }

        public MobSpawnerComponent.Data? MobSpawner => _mobSpawner;

        public override Transform? TemplateReference => holderTemplate?.Transform;

        public MissionHolder? Holder => _holder;

        private AGameContext Context => (AGameContext)_player.GameContext;

        public override void Load(LevelPlayer.LoadArgs loadArgs)
        {
            base.Load(loadArgs);
            mission.EnsureValid(nameof(mission));
            Manager.Get(loadArgs.levelPlayer).Register(this);
        }

        public override void Start(InitArgs initData)
        {
            _player = initData.player;
            _mobSpawner =
                connections?.InvokeSimple(this, Outputs.Spawner, null, initData.components) as MobSpawnerComponent.Data;
            _holder = MissionHolder.Instantiate(holderTemplate, this, initData, OpenPanel, button);
            _holder.characterFilterFunc += FilterCharacter;
            if (mission.GetState(Context) == StateFlag.Active)
                _mobSpawner?.SetExtraItemCount(missionItem, 1);
        }

        /// <summary>Shows the mission popup, which starts the mission when it can.</summary>
        public void OpenPanel()
        {
            var menus = _player.GameContext.MenuManager;
            popup.SetVisibility(menus, true);
            if (popup.GetInstance(menus) is not { } panel)
                return;
            panel.MissionComponent = this;
            panel.Initialize(
                mission,
                mobCount,
                () => _mobSpawner?.SetExtraItemCount(missionItem, 1),
                () => _mobSpawner?.SetExtraItemCount(missionItem, 0),
                () => popup.SetVisibility(menus, false)
            );
        }

        /// <summary>Lets a unit in only when it has a wallet for the mission item, taking what it carries.</summary>
        public bool FilterCharacter(IWarUnit unit)
        {
            CollectMissionItems(unit, out var hasWallet);
            return hasWallet;
        }

        public void CollectMissionItems(IWarUnit unit, out bool hasWallet)
        {
            hasWallet = false;
            if (
                unit.Collider?.SceneObject.Get<IWalletOwner>() is not { } owner
                || !owner.TryGet(missionItem.set, out var wallet)
            )
                return;
            hasWallet = true;
            var carried = wallet.GetAmount(missionItem.id);
            if (carried < 1)
                return;
            wallet.Change(new ItemCluster.ItemContent(missionItem.id, -carried), "");
            var context = Context;
            mission.SetData(context, Math.Min(mission.GetData<int>(context) + carried, mobCount));
            onAutoItemCollect?.Invoke(
                new AutoItemCollectParams
                {
                    sourceUnit = unit,
                    item = missionItem,
                    count = carried,
                    component = this,
                }
            );
        }
    }

    /// <summary>The catch-mob missions of one level player, in the order they loaded.</summary>
    public sealed class Manager
    {
        private const string c_key = "ctchMbMsMan";

        private readonly List<Data> _components = [];

        public static Manager Get(LevelPlayer player)
        {
            if (!player.TryGetExtra<Manager>(c_key, out var manager))
            {
                manager = new Manager();
                player.SetExtra(c_key, manager);
            }
            return manager;
        }

        public void Register(Data data) => _components.Add(data);

        public IReadOnlyList<Data> GetComponents() => _components.AsReadOnly();
    }
}
