/*
 * Offers a group's items by rotating through its rule sets and passing over those with nothing
 * left. The constructor collects what each rule set offers at that moment, and Select picks from
 * the next list in turn. A list without display ranks loses each item it hands out; one with ranks
 * keeps its items and counts selections instead. Copies of the selector share the lists but keep
 * separate positions.
 */
namespace Vantor;

public partial class ItemGroupData
{
    /// <summary>Hands out available items, taking the group's rule sets in turn.</summary>
    public struct ItemSelector
    {
        private readonly ItemGroupData _selector;
        private int _setIndex;

        /// <summary>A negative <paramref name="startIndex"/> starts at a random rule set.</summary>
        public ItemSelector(AGameContext context, ItemGroupData group, int startIndex)
        {
            _selector = group;
            // NextList advances before it looks, so starting one lower makes startIndex the first
            // set tried.
            _setIndex = startIndex >= 0 ? startIndex - 1 : Rng.Range(0, group.sets.Length);
            Paths = Array.ConvertAll(
                group.sets,
                ruleSet =>
                {
                    var available = new HashSet<ItemSet.ItemPath>();
                    ruleSet.UpdateAvailableItems(context, available);
                    // No order is set here, so items are removed as they are picked unless the
                    // caller assigns ranks through Paths.
                    return new PathList { paths = [.. available] };
                }
            );
        }

        public PathList[] Paths { get; }

        public readonly int AvailableCount => Paths.Sum(list => list.Count);

        public ItemSet.ItemPath Select(int displayCount)
        {
            // Held by reference so that the count and the cached rank change in the array, not in
            // a copy.
            ref var list = ref NextList();
            bool inTurn = _selector.sets[_setIndex].selectMode == SelectMode.FirstAvailable;
            if (list.order.order is not { Length: > 0 } ranks || displayCount < 0)
                return inTurn ? list.TakeFirst() : list.TakeAny();

            // With ranks [30, 10, 20], the first selection in turn takes rank 10 at index 1 and
            // the third takes rank 30 at index 0. Ranks must therefore line up with paths.
            int selected = list.selectedCount++;
            return inTurn
                ? list[Array.IndexOf(ranks, ranks.Order().ElementAt(selected % ranks.Length))]
                : list[list.order.FindItemToDisplay(displayCount + selected)];
        }

        private ref PathList NextList()
        {
            for (int tried = 0; tried < Paths.Length; tried++)
            {
                _setIndex = _setIndex + 1 < Paths.Length ? _setIndex + 1 : 0;
                // Where items are removed, selectedCount stays 0 and this only tests for an empty
                // list.
                if (Paths[_setIndex].Count != Paths[_setIndex].selectedCount)
                    return ref Paths[_setIndex];
            }
            throw new InvalidOperationException("Not enough element left.");
        }
    }

    /// <summary>The items that one rule set still has to offer.</summary>
    public struct PathList
    {
        public Order order;
        public List<ItemSet.ItemPath> paths;
        public int selectedCount;

        public readonly int Count => paths.Count;

        public readonly ItemSet.ItemPath this[int index]
        {
            get => paths[index];
            set => paths[index] = value;
        }

        public readonly void RemoveAt(int index) => paths.RemoveAt(index);

        internal readonly ItemSet.ItemPath TakeFirst()
        {
            var first = paths[0];
            RemoveAt(0);
            return first;
        }

        internal readonly ItemSet.ItemPath TakeAny()
        {
            int index = Rng.Range(0, Count);
            var taken = paths[index];
            // The last item fills the gap, which avoids shifting the rest but changes their order.
            paths[index] = paths[^1];
            RemoveAt(Count - 1);
            return taken;
        }
    }

    /// <summary>The rank at which each path is displayed.</summary>
    [Serializable]
    public struct Order
    {
        public bool randomAfterAllRequested;
        public int[]? order;

        [Transient]
        private int _maxOrder;

        public int FindItemToDisplay(int displayCount)
        {
            int[] ranks = order ?? [];
            // Zero means not yet computed, and the appended 0 keeps Max from throwing on an empty
            // table. With ranks [2, 0, 1] the result is 3, so display count 4 wraps to 1 and finds
            // index 2.
            if (_maxOrder == 0)
                _maxOrder = ranks.Append(0).Max() + 1;
            if (!randomAfterAllRequested)
                displayCount %= _maxOrder;

            int index = Array.IndexOf(ranks, displayCount);
            if (index >= 0)
                return index;
            // Reached when no item has the rank. The scrambled choice repeats for the same count;
            // the other is drawn anew.
            return randomAfterAllRequested ? Rng.Range(0, ranks.Length) : Random(ranks.Length, displayCount);
        }
    }
}
