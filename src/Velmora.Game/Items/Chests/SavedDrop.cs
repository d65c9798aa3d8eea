using static Vantor.Velmora.ChestItemConfiguration;

namespace Vantor.Velmora;

/// <summary>A chest's drop as the save holds it: assets cannot be saved, so it names them.</summary>
[Serializable]
internal struct SavedDrop
{
    /// <summary>The set of a piece of equipment; null for a perk.</summary>
    public string? setName;
    public Entry<RarityReference> entry;

    public string? perkName;
    public float[]? perkValues;

    public static SavedDrop Of(ChestReward drop) =>
        drop.type == RewardType.Item
            ? new() { setName = drop.item.path.set.Name, entry = drop.item.Entry }
            : new() { perkName = drop.perk?.perkDefinition.Name, perkValues = drop.perk?.RuntimeValues };

    /// <summary>Null when chests no longer hold what it names.</summary>
    public readonly ChestReward? ToReward(BaseGameContext context) =>
        string.IsNullOrEmpty(setName) ? ToPerk(context) : ToEquipment(context);

    private readonly ChestReward? ToEquipment(BaseGameContext context)
    {
        string? name = setName;
        var set = Array.Find(InventoryConfiguration.GetConfigurationFromContext(context).ItemSets, s => s.Name == name);
        return set?.items.ContainsKey(entry.itemId) == true
            ? new() { type = RewardType.Item, item = new(set, entry) }
            : null;
    }

    private readonly ChestReward? ToPerk(BaseGameContext context)
    {
        string? name = perkName;
        var kind = ChestItemConfiguration
            .GetConfigurationFromContext(context)
            .perkDropData.perks.Select(row => row.perk.perkDefinition)
            .FirstOrDefault(definition => definition.Name == name);
        return kind is not null && perkValues is [_, ..]
            ? new()
            {
                type = RewardType.Perk,
                perk = new Perk { perkDefinition = kind, values = perkValues },
            }
            : null;
    }
}
