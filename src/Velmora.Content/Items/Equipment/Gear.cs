/*
 * Turns two tables into the equipment of the game. Built reads GearSlots.csv and gives each slot
 * an ItemSet filled with the rows of GearItems.csv that name it. The named sets and Item look
 * things up in that result, while Drop only turns weights into a drop table.
 */
namespace Vantor.Velmora.Content;

/// <summary>The equipment catalogue of this run.</summary>
public static class Gear
{
    /// <summary>
    /// From this rarity on, an item goes by its FamousName.
    /// </summary>
    private const int FamousRarity = 4;

    private static readonly PerRun<ItemRow[]> Rows = new(() => Table.Read<ItemRow>("GearItems.csv"));
    private static readonly PerRun<GearSlot[]> Built = new(() =>
        [.. Table.Read<SlotRow>("GearSlots.csv").Select(BuildSlot)]
    );

    public static IReadOnlyList<GearSlot> Slots => Built.Value;

    /// <summary>
    /// The names of this property and the five below must equal the Set column of GearSlots.csv, as
    /// they are the lookup keys.
    /// </summary>
    public static ItemSet Weapons => Set(nameof(Weapons));
    public static ItemSet Helmets => Set(nameof(Helmets));
    public static ItemSet Armours => Set(nameof(Armours));
    public static ItemSet Boots => Set(nameof(Boots));
    public static ItemSet Rings => Set(nameof(Rings));
    public static ItemSet Amulets => Set(nameof(Amulets));

    /// <summary>The item with a key of GearItems.csv.</summary>
    public static Item<RarityReference> Item(string key, int rarity = 0) =>
        Array.Find(Rows.Value, row => row.Key == key) is { } found
            ? new(new ItemSet.ItemPath(Set(found.Set), found.Id), new RarityReference(rarity))
            : throw new FormatException($"\"{key}\" is no known piece of gear.");

    /// <summary>A drop table from the weights of the rarities, the most common first.</summary>
    public static InventoryConfiguration.ItemDropConfiguration Drop(params float[] weights) =>
        new(
            "",
            [
                .. weights
                    .Select((weight, rarity) => new InventoryConfiguration.RarityWithWeight(new(rarity), weight))
                    .Where(chance => chance.weight > 0),
            ]
        );

    /// <summary>
    /// Throws if no slot or more than one has the name. It reads Slots, so BuildSlot must not call
    /// it while the slots are still being built.
    /// </summary>
    private static ItemSet Set(string name) => Slots.Single(slot => slot.Set.Name == name).Set;

    private static GearSlot BuildSlot(SlotRow slot)
    {
        var set = new ItemSet { Name = slot.Set, contentType = new ItemDefinition() };
        // Ids must be unique within a set, as ToDictionary throws on a duplicate; two sets may use
        // the same id.
        set.items.SetAll(Rows.Value.Where(row => row.Set == slot.Set).ToDictionary(row => row.Id, BuildItem));
        // The cast fails if the slot's perk is not a StatPerkDefinition.
        return new GearSlot(set, slot.Title, slot.Icon, (StatPerkDefinition)slot.Stat, slot.BaseValue);
    }

    private static ItemSet.Item BuildItem(ItemRow row)
    {
        // The first perk belongs to rarity 1, so rarity 0 gets no entry here. With five perks,
        // rarities 1 to 3 use Name, and 4 and 5 use FamousName.
        var steps = row.Perks.Select(
            (perk, index) =>
                new ItemDefinition.ItemRarityData
                {
                    rarityReference = new RarityReference(index + 1),
                    rarityNameOverride = index + 1 < FamousRarity ? row.Name : row.FamousName,
                    perks = [perk],
                }
        );
        return new ItemSet.Item
        {
            name = row.Name,
            sprite = Drawings.Load(row.Key),
            TypedContentData = new BinaryObjectData(
                new ItemDefinition.Data { visualName = row.Key, rarityData = [.. steps] }
            ),
        };
    }

    private sealed record SlotRow(string Set, string Title, Sprite Icon, PerkDefinition Stat, float BaseValue);

    /// <summary>
    /// The order of Perks matters, as the position of a perk decides its rarity. Key names the
    /// drawing and is what Item searches for.
    /// </summary>
    private sealed record ItemRow(string Set, int Id, string Key, string Name, string FamousName, Perk[] Perks);
}
