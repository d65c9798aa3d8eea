/*
 * Keeps the item-count missions of one level player and starts their checks together. Get creates
 * the manager on first use, stores it on the player and arranges both ends of its work: Initialize
 * through the fixed routine, DeInitialize when the player's object is destroyed.
 */
namespace Vantor.VuvorIdovudEveze.MissionFlow;

public sealed partial class ItemCountMissionComponent
{
    /// <summary>The level's item-count missions, hooked from the first physics step on and unhooked with the level.</summary>
    public sealed class Manager
    {
        public const string c_key = "itCntMsMan";

        private readonly List<Data> _instances = [];
        private bool _initialized;

        private Manager(LevelPlayer player) => Player = player;

        public LevelPlayer Player { get; }

        public AGameContext Context => (AGameContext)Player.GameContext;

        public static Manager Get(LevelPlayer player)
        {
            if (player.TryGetExtra(c_key, out Manager? existing) && existing is not null)
                return existing;
            var manager = new Manager(player);
            player.SetExtra(c_key, manager);
            player.SceneObject.GetOrAdd<OnDestroyNotifier>().onDestroy += _ => manager.DeInitialize();
            player.FixedRoutineManager.DoAction((_, _) => manager.Initialize());
            return manager;
        }

        public void Register(Data data)
        {
            // Data that comes before Initialize has run waits in the list; a later arrival is
            // initialized here, since that pass is over.
            if (_initialized)
                data.Initialize();
            _instances.Add(data);
        }

        public void Initialize()
        {
            _initialized = true;
            foreach (var instance in _instances)
                instance.Initialize();
        }

        private void DeInitialize()
        {
            // Data that watches nothing is left as it is by this call.
            foreach (var instance in _instances)
                instance.DeInitialize();
        }
    }
}
