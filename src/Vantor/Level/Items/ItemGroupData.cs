using System.Diagnostics.CodeAnalysis;

namespace Vantor;

/// <summary>Chooses items to offer from sets of rules.</summary>
public partial class ItemGroupData : DataAsset
{
    public RuleSet[] sets = [];

    private readonly Dictionary<string, ItemSet> _itemSets = [];

    public enum SelectMode
    {
        Random,
        FirstAvailable,
    }

    public RuleSet[] Groups => sets;

    public static ItemGroupData Create(RuleSet[] sets)
    {
        var group = new ItemGroupData { sets = sets };
        group.Reinitialize();
        return group;
    }

    /// <summary>A group that offers every item of one set, in order.</summary>
    public static ItemGroupData Create(ItemSet set) =>
        Create([
            new RuleSet
            {
                name = set.Name,
                selectMode = SelectMode.FirstAvailable,
                rules = [new Rule { set = set, label = Rule.EveryItem }],
            },
        ]);

    /// <summary>A scrambled index below <paramref name="range"/> that is always the same for one input.</summary>
    public static int Random(int range, int input)
    {
        uint scrambled = (uint)(input ^ 0x3B849A3B);
        return (int)(range == 0 ? scrambled : scrambled % (uint)range);
    }

    public bool TryGetItemSet(string name, [NotNullWhen(true)] out ItemSet? set) =>
        _itemSets.TryGetValue(name, out set);

    public void Reinitialize()
    {
        _itemSets.Clear();
        foreach (var set in sets.SelectMany(ruleSet => ruleSet.rules ?? []).Select(rule => rule.set).OfType<ItemSet>())
            _itemSets.TryAdd(set.Name, set);
    }

    public virtual ItemSelector NewItemSelector(AGameContext context, int startIndex) => new(context, this, startIndex);

    protected override void OnLoad() => Reinitialize();

    [Serializable]
    public struct RuleSet
    {
        public string name;
        public SelectMode selectMode;
        public Rule[]? rules;

        /// <summary>Collects what the rules offer; false when there are none or one has no set.</summary>
        public readonly bool UpdateAvailableItems(AGameContext context, Container<ItemSet.ItemPath> items) =>
            rules is { Length: > 0 } && rules.All(rule => rule.UpdateAvailableItems(context, items));

        public readonly bool GetAllItems(Container<ItemSet.ItemPath> items) =>
            rules is { Length: > 0 } && rules.All(rule => rule.InternalGetAllItems(items));
    }

    /// <summary>Chooses the items of a set that have a given value in one of their value columns.</summary>
    [Serializable]
    public struct Rule
    {
        public const int EveryItem = -1;

        public ItemSet? set;
        public int label;
        public float value;

        /// <summary>Collects the chosen items, less those of a non-stackable set that are owned already.</summary>
        public readonly bool UpdateAvailableItems(AGameContext context, Container<ItemSet.ItemPath> items)
        {
            if (set is not null)
                Collect(items, set.stackable ? null : context.BaseGameProgressValue.GetItemSet(set));
            return set is not null;
        }

        public readonly void GetAllItemsDirect(Container<ItemSet.ItemPath> container) => Collect(container, null);

        internal readonly bool InternalGetAllItems(Container<ItemSet.ItemPath> container)
        {
            if (set is not null)
                GetAllItemsDirect(container);
            return set is not null;
        }

        private readonly void Collect(Container<ItemSet.ItemPath> container, BaseGameProgress.ItemSetData? except)
        {
            foreach (var (id, item) in set!.items)
            {
                if ((label == EveryItem || item.GetValueSafe(label) == value) && except?.HasItem(id) != true)
                    container.Add(new ItemSet.ItemPath(set, id));
            }
        }
    }

    /// <summary>A list or a hash set to collect into.</summary>
    public readonly struct Container<T>(ICollection<T> target)
    {
        public static implicit operator Container<T>(List<T> list) => new(list);

        public static implicit operator Container<T>(HashSet<T> set) => new(set);

        public void Add(T element) => target.Add(element);
    }
}
