/*
 * Holds one array of callbacks per player object, indexed by mission id. Invoke empties a
 * mission's slot for every player as it runs the callbacks, and a player's whole array is dropped
 * when its object is destroyed.
 */
namespace Vantor.VuvorIdovudEveze.MissionFlow;

public partial class MissionFlow
{
    /// <summary>Callbacks per level player and mission, each run once when the mission's dependencies are finished.</summary>
    public sealed class DependencyListeners(int capacity)
    {
        private readonly int _capacity = capacity;
        private readonly Dictionary<SceneObject, System.Action?[]> _listeners = [];

        /// <summary>Registers a callback once per mission, however often it is added.</summary>
        public void AddListener(LevelPlayer player, int id, System.Action callback)
        {
            var slots = GetListenersForPlayer(player);
            // Removing first keeps a repeated registration from running the same callback twice.
            slots[id] -= callback;
            slots[id] += callback;
        }

        public void RemoveListener(LevelPlayer player, int id, System.Action callback)
        {
            if (_listeners.TryGetValue(player.SceneObject, out var slots))
                slots[id] -= callback;
        }

        public void Invoke(int id)
        {
            // Iterates over a copy, since a callback may register another player and change the
            // dictionary.
            foreach (var slots in _listeners.Values.ToArray())
            {
                var callbacks = slots[id];
                // Cleared before the call, so a callback that registers again for this mission
                // stays for the next Invoke.
                slots[id] = null;
                callbacks?.Invoke();
            }
        }

        private System.Action?[] GetListenersForPlayer(LevelPlayer player)
        {
            var owner = player.SceneObject;
            if (_listeners.TryGetValue(owner, out var slots))
                return slots;
            slots = _listeners[owner] = new System.Action?[_capacity];
            // Reached only when the array is created, so repeated registrations don't add further
            // destroy handlers.
            owner.GetOrAdd<OnDestroyNotifier>().onDestroy += PlayerDestroyed;
            return slots;
        }

        private void PlayerDestroyed(OnDestroyNotifier notifier) => _listeners.Remove(notifier.SceneObject);
    }
}
