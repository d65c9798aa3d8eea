/*
 * Turns four designer sheets into the tables that chest drops are drawn from.
 * UpdateDropConfigFromSheet replaces the item drop tables, merges chest and perk rows into the
 * existing entries by position, and copies the chances from a single row. The nested structs are
 * the rows; cells that hold several numbers go through Numbers, and the two mappings turn cell
 * text into perk kinds and rarities. Row order carries meaning: it sets the rungs of the chest
 * ladder and the order in which worlds are searched.
 */
using System.Globalization;

namespace Vantor.Velmora;

public sealed partial class ChestItemConfiguration
{
    public SheetData<DropConfigSheet> dropConfigSheet = new();
    public SheetData<ChestConfigSheet> chestConfigSheet = new();
    public SheetData<PerkConfigSheet> perkConfigSheet = new();

    /// <summary>Only its first row is read.</summary>
    public SheetData<ChestUpgradeConfigSheet> chestUpgradeConfigSheet = new();

    /// <summary>Rebuilds the tables from the four sheets. Chests that exist keep their prices and pictures.</summary>
    public void UpdateDropConfigFromSheet()
    {
        // Needs at least one row, sorted by ascending world: GetDropConfig takes the first table
        // that reaches the world and falls back to the last one.
        dropConfigs = Array.ConvertAll(dropConfigSheet.data, ToDropData);
        chests = Merge(
            chests,
            chestConfigSheet,
            (chest, row) =>
                (chest.rarityName, chest.minMaxCount) = (row.displayName, new Int2(row.minItemCount, row.maxItemCount))
        );
        perkDropData.perks = Merge(
            perkDropData.perks,
            perkConfigSheet,
            (entry, row) =>
            {
                // A new perk, because one that has been paid holds a working copy of its old values.
                entry.perk = new Perk { perkDefinition = row.perk, values = Numbers<float>(row.values) };
                (entry.weight, entry.minimumWorldIndex) = (row.weight, row.minWorldIndex);
            }
        );

        var chances = chestUpgradeConfigSheet[0];
        itemDropChance = chances.itemDropChance;
        upgradeChance = chances.upgradeChance;
        gemUpgradeChance = chances.gemUpgradeChance;
        // TryUpgradeChest adds this to the gem chance after a rewarded video: 0.6 and 0.15 give
        // 0.75.
        goldenRwChanceIncrease = chances.gemUpgradeChanceIncrease;
        maxAdditionChanceCount = chances.maxAdditionChanceCount;
        maxUpgradeCount = chances.maxUpgradeCount;
    }

    private static DropData ToDropData(DropConfigSheet row)
    {
        // A weight's position is its rarity, so the cells are numbered before the empty weights
        // are dropped. "50,0,10" gives rarity 0 a weight of 50 and rarity 2 a weight of 10;
        // filtering first would move the 10 to rarity 1.
        var weights = Numbers<int>(row.chances)
            .Index()
            .Where(cell => cell.Item >= 1)
            .Select(cell => new InventoryConfiguration.RarityWithWeight(new RarityReference(cell.Index), cell.Item));
        return new DropData { endWorldIndex = row.world, itemDropData = { dropConfig = new("", [.. weights]) } };
    }

    /// <summary>
    /// Pairs row i with entry i and fills that entry in place. Three entries and five rows keep
    /// three and create two; three entries and two rows drop the third. Names play no part, so a
    /// row inserted at the top shifts what the sheet does not hold, such as a chest's price, to a
    /// different row.
    /// </summary>
    private static TEntry[] Merge<TEntry, TRow>(TEntry[] existing, SheetData<TRow> sheet, Action<TEntry, TRow> fill)
        where TEntry : class, new()
    {
        var entries = new TEntry[sheet.Count];
        for (int i = 0; i < entries.Length; i++)
            fill(entries[i] = existing.ElementAtOrDefault(i) ?? new TEntry(), sheet[i]);
        return entries;
    }

    /// <summary>
    /// The invariant culture reads "0.5" alike on every machine, whatever its decimal sign. An
    /// empty piece throws, and so does an empty cell, which splits into one empty piece.
    /// </summary>
    private static T[] Numbers<T>(string cell)
        where T : IParsable<T> =>
        Array.ConvertAll(cell.Split(','), piece => T.Parse(piece, CultureInfo.InvariantCulture));

    [Serializable]
    public struct DropConfigSheet
    {
        /// <summary>The last world index that the row serves.</summary>
        public int world;

        /// <summary>Comma-separated weights, from the lowest rarity up.</summary>
        public string chances;
    }

    [Serializable]
    public struct ChestConfigSheet
    {
        public string displayName;
        public int minItemCount;
        /// <summary>
        /// Also the exact number of drops after a rewarded video.
        /// </summary>
        public int maxItemCount;
    }

    [Serializable]
    public struct ChestUpgradeConfigSheet
    {
        public float upgradeChance;
        public float gemUpgradeChance;
        public float gemUpgradeChanceIncrease;
        public int maxAdditionChanceCount;
        public int maxUpgradeCount;
        public float itemDropChance;
    }

    [Serializable]
    public struct PerkConfigSheet
    {
        public PerkDefinition perk;

        /// <summary>Comma-separated.</summary>
        public string values;
        /// <summary>
        /// Counts relative to the other perks available in the world: weights 3 and 1 give chances
        /// of 75 and 25 percent.
        /// </summary>
        public int weight;
        /// <summary>
        /// The first world index in which the perk is available. If a world has no available perk,
        /// the draw ignores this limit and uses the whole list.
        /// </summary>
        public int minWorldIndex;
    }

    /// <summary>Reads a column of perk kinds by the designers' pairs.</summary>
    [Serializable]
    public sealed class PerkMapping : SheetData.PairMapping<PerkDefinition>;

    /// <summary>Reads a column of rarities by their names.</summary>
    [Serializable]
    public sealed class RarityMapping : SheetData.AMapping<Rarity>
    {
        private static Rarity[] Rarities => RarityConfiguration.Instance!.rarities;

        public override void GetAllKeys(List<string> keys) =>
            keys.AddRange(Rarities.Select(rarity => rarity.rarityName));

        /// <summary>
        /// The name has to match exactly, including case. The first match wins, and an unknown name
        /// gives null.
        /// </summary>
        public override Rarity? GetObject(string key) => Array.Find(Rarities, rarity => rarity.rarityName == key);
    }
}
