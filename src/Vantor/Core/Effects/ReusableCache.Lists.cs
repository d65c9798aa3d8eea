/*
 * Groups a pool's instances by template, in one Cache for those handed out and another for the
 * free ones. When a template has no free instance left, the pool calls SweepTo on the handed-out
 * Cache, which moves finished instances to the free list. CacheInfo only reads one of the two.
 */
namespace Vantor;

public sealed partial class ReusableCache
{
    /// <summary>A diagnostic view of the handed-out or the free instances of a cache.</summary>
    public readonly struct CacheInfo(ReusableCache cache, bool active)
    {
        private readonly Cache _cache = active ? cache._activeList : cache._disabledList;

        public int TypeCount => _cache.Count;

        public int InstanceCount => _cache.Values.Sum(list => list.Count);

        /// <summary>NaN when there are no instances.</summary>
        public float AvarageAge => _cache.Values.Sum(TotalAge) / InstanceCount;

        /// <summary>
        /// A template with an empty list, such as one just registered, gets 0 / 0 = NaN as its age
        /// and sorts first.
        /// </summary>
        public List<Pair> OrderByAvarageAge() =>
            [
                .. _cache
                    .Select(entry => new Pair(entry.Key.SceneObject.Name, TotalAge(entry.Value) / entry.Value.Count))
                    .OrderBy(pair => pair.age),
            ];

        private static float TotalAge(ExposedList<AReusableItem> items) => items.ToArray().Sum(item => item.Age);

        /// <summary>A template's name with the mean age of its instances.</summary>
        public readonly record struct Pair(string name, float age);
    }

    private sealed class Cache : Dictionary<AReusableItem, ExposedList<AReusableItem>>
    {
        // Keeps rapid spawning from rescanning the handed-out list every time.
        private const float c_minSweepDelay = 0.15f;
        private const int InitialCapacity = 2;

        public ExposedList<AReusableItem> ListOf(AReusableItem reference)
        {
            if (!TryGetValue(reference, out var list))
                this[reference] = list = new ExposedList<AReusableItem>(InitialCapacity);
            return list;
        }

        /// <summary>Moves the template's finished instances to <paramref name="target"/>; true when any moved.</summary>
        public bool SweepTo(AReusableItem reference, ExposedList<AReusableItem> target, Transform parking)
        {
            var items = ListOf(reference);
            // After a sweep at 10.0 a call at 10.1 returns false, and the pool creates a new
            // instance instead. The delay counts for each template separately.
            if (Clock.UnscaledTime - items.lastSweepTime < c_minSweepDelay)
                return false;
            items.lastSweepTime = Clock.UnscaledTime;

            var countBefore = target.Count;
            // The index stays put after a removal, because the slot then holds another item that
            // is still unchecked.
            for (var index = 0; index < items.Count; )
            {
                var item = items.array[index];
                // IsAlive comes first so that a destroyed item is not asked for its state. An item
                // hidden along with its parents counts as finished too.
                if (item.IsAlive() && item.IsActive && item.SceneObject.ActiveInHierarchy)
                {
                    index++;
                    continue;
                }
                items.RemoveRangeFast(index, 1);
                if (item.IsAlive())
                    Park(item, target, parking);
            }
            // Destroyed items are dropped without counting, so true guarantees that the caller can
            // take an item from target.
            return target.Count > countBefore;
        }

        private static void Park(AReusableItem item, ExposedList<AReusableItem> free, Transform parking)
        {
            item.SceneObject.SetActive(false);
            free.Add(item);
            item.StopImmediately();
            // Moves the item out of the parent it was spawned under, so that it no longer depends
            // on that object.
            item.Transform.SetParent(parking, keepWorldPose: false);
        }
    }
}
