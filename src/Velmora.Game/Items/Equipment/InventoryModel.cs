namespace Vantor.Velmora;

/// <summary>The player's equipment: the items carried, and in <see cref="Scheme"/> the items worn.</summary>
public sealed partial class InventoryModel : Inventory<RarityReference>
{
    public const string InventoryModelExtraKey = "InventoryModel";

    private readonly InventoryConfiguration _config;
    private readonly Dictionary<Item<RarityReference>, int> _itemCountDict = [];
    private readonly Dictionary<Item<RarityReference>, List<Perk>> _wornPerks = [];
    private bool _itemCountDictDirty;

    private InventoryModel(BaseGameContext context, InventoryConfiguration config)
        : base([
            .. config
                .ItemSets.Distinct()
                .Select(set => new ItemList<RarityReference>(
                    context,
                    persistent: true,
                    set,
                    suffix: null,
                    initialize: true
                )),
        ])
    {
        _config = config;
        Scheme = new ItemEquipScheme<RarityReference>
        {
            slots = [.. config.ItemSets.Select(set => new ItemEquipScheme<RarityReference>.Slot(set))],
            saveKey = config.equipSchemeSaveKey,
        };
        Scheme.EnsureInit(context);
        InventorySortRule = (a, b) => SortKey(a).CompareTo(SortKey(b));
        CraftSortRule = (a, b) => (SortKey(a.Item), !a.Equipped).CompareTo((SortKey(b.Item), !b.Equipped));
        CountItems();
    }

    public ItemEquipScheme<RarityReference> Scheme { get; }

    /// <summary>By slot, then the highest rarity first.</summary>
    public Comparison<Item<RarityReference>> InventorySortRule { get; }

    /// <summary>As <see cref="InventorySortRule"/>, then equipped items first.</summary>
    public Comparison<CraftMenu.ItemWithEquippedInfo> CraftSortRule { get; }

    /// <summary>The carried items, then the worn ones.</summary>
    public IEnumerable<Item<RarityReference>> OwnedItems => this.Concat(Scheme.EquippedItems);

    public static InventoryModel Get(BaseGameContext context) =>
        context.GetOrCreateExtra(
            InventoryModelExtraKey,
            static c => new InventoryModel(c, InventoryConfiguration.GetConfigurationFromContext(c))
        );

    /// <summary>A random item, which is not added anywhere. A set that fills two slots is twice as likely.</summary>
    public static Item<RarityReference> DropItem(
        InventoryConfiguration.ItemDropConfiguration dropConfiguration,
        InventoryConfiguration config
    )
    {
        var selector = WeightedSelector.Instance;
        selector.Reset();
        selector.AddWeights(dropConfiguration.rarityDropChances.Select(chance => chance.weight));
        var rarity = dropConfiguration.rarityDropChances[selector.SelectAndReset()].rarity;

        var set = config.itemConfigurations[Rng.Range(0, config.itemConfigurations.Length)].set;
        int id = set.items.GetRandomIndex();
        return id >= 0
            ? new Item<RarityReference>(new ItemSet.ItemPath(set, id), rarity)
            : throw new InvalidOperationException($"The set \"{set.Name}\" has no item to drop.");
    }

    /// <summary>What an item is worth, counted in what it takes to craft it from nothing.</summary>
    public static int CalculateItemValue(Item<RarityReference> item, RarityConfiguration rarityConfig) =>
        rarityConfig
            .rarities.Take(item.data.rarityIndex + 1)
            .Aggregate(1, (value, rarity) => value * rarity.craftRequirementCount);

    public int CalculateTotalItemValue() =>
        OwnedItems.Sum(item => CalculateItemValue(item, RarityConfiguration.Instance!));

    /// <inheritdoc cref="DropItem(InventoryConfiguration.ItemDropConfiguration, InventoryConfiguration)"/>
    public Item<RarityReference> DropItem(InventoryConfiguration.ItemDropConfiguration dropConfiguration) =>
        DropItem(dropConfiguration, _config);

    public int GetFirstSlotIndexForItemSet(ItemSet set) => _config.GetFirstSlotIndexForItemSet(set);

    /// <summary>The highest rarity that could fill the slot; a tie keeps what is worn. Invalid when there is nothing.</summary>
    public Item<RarityReference> GetBestInSlot(int slotIndex)
    {
        Scheme.TryGetItem(slotIndex, out var best);
        foreach (var item in this)
        {
            if (item.path.set == Scheme.slots[slotIndex].set && (!best.IsValid || item.data > best.data))
                best = item;
        }
        return best;
    }

    public bool HasBetterItemToEquip() =>
        Enumerable
            .Range(0, Scheme.slots.Length)
            .Any(slot =>
                GetBestInSlot(slot) is { IsValid: true } best
                && !(Scheme.TryGetItem(slot, out var worn) && worn == best)
            );

    public void OnAutoEquipBestInslots()
    {
        for (int slot = 0; slot < Scheme.slots.Length; slot++)
        {
            var best = GetBestInSlot(slot);
            if (!best.IsValid)
                continue;
            if (Scheme.TryGetItem(slot, out var worn))
                TryAdd(worn);
            TryRemove(best);
            Scheme.SetItem(slot, best.Entry);
        }
    }

    /// <summary>How many of each item the player owns. A change of a slot alone shows after the next inventory change.</summary>
    public IReadOnlyDictionary<Item<RarityReference>, int> GetItemCountDictionary()
    {
        if (_itemCountDictDirty)
            CountItems();
        return _itemCountDict;
    }

    public void CountItems()
    {
        _itemCountDict.Clear();
        foreach (var item in OwnedItems)
            _itemCountDict[item] = _itemCountDict.GetValueOrDefault(item) + 1;
        _itemCountDictDirty = false;
    }

    public override void OnChange()
    {
        _itemCountDictDirty = true;
        base.OnChange();
    }

    private (int Slot, int Rank) SortKey(Item<RarityReference> item) =>
        (GetFirstSlotIndexForItemSet(item.path.set), -item.data.rarityIndex);
}
