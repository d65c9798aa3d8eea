/*
 * Ties the game's item sets to the numeric ids used with them, so that other code can ask for gold
 * or a chest without knowing its id. An id means something only together with its set, and the
 * path properties at the end join the two on every read. The fields are plain data that must be
 * filled in before a path is used.
 */
namespace Vantor.Velmora;

/// <summary>Which sets and ids the game's currencies, chests and other items have.</summary>
public sealed partial class ItemConfiguration : GenericContextSingletonConfigurations<ItemConfiguration>
{
    /// <summary>
    /// The null! only quiets the compiler: the field is null until a value is assigned.
    /// </summary>
    public BasePurchaseModule defaultPurchaseModule = null!;
    public APaymentModule gemPaymentModule = null!;
    public ItemPerkDefinition goldPerkDefinition = null!;
    public ItemPerkDefinition xpPerkDefinition = null!;

    public ItemSet cardSet = null!;
    public ItemSet packageSet = null!;
    public ItemSet cardCollectionSet = null!;
    public ItemSet petSet = null!;
    public ItemSet crystalSet = null!;

    /// <summary>
    /// The currency ids below belong to this set. One left unassigned is 0, and a path passes it on
    /// as it stands.
    /// </summary>
    public ItemSet currencySet = null!;
    public int bonusReviveCurrencyId;
    public int reviveCurrencyId;
    public int replenishableReviveCurrencyId;
    public int goldCurrencyId;
    public int keyCurrencyId;
    public int xpCurrencyId;
    public int gemCurrencyId;
    public int tokenCurrencyId;
    public int doubleDiceCurencyId;
    public int miniMarketCoinCurrencyId;
    public int drawTicketId;
    public int plinkoBallCurrencyId;
    public int maxReviveCurrencyId;
    public int starBankCurrencyId;

    public ItemSet chestSet = null!;
    public int lvl1ChestId;
    public int lvl2ChestId;
    public int lvl3ChestId;
    public int lvl4ChestId;
    public int lvl5ChestId;

    public ItemSet baseStateIncreaseSet = null!;
    public int maxHPIncreaseId;
    public int atkIncreaseId;
    public int defIncreaseId;

    public ItemSet noAdsSet = null!;
    public int noAdsCurrencyId;

    /// <summary>Stands for one random piece of equipment in a list of contents.</summary>
    public ItemSet.ItemPath drawedItemPath;

    /// <summary>Stands for one random pet card in a list of contents.</summary>
    public ItemSet.ItemPath drawedPetPath;

    /// <summary>
    /// Built anew on each read, so a path follows a later change of its set or id: with
    /// goldCurrencyId 3, GoldPath is currencySet with 3.
    /// </summary>
    public ItemSet.ItemPath XPPath => new(currencySet, xpCurrencyId);
    public ItemSet.ItemPath GoldPath => new(currencySet, goldCurrencyId);
    public ItemSet.ItemPath DoubleDicePath => new(currencySet, doubleDiceCurencyId);
    public ItemSet.ItemPath DrawTicketPath => new(currencySet, drawTicketId);
    public ItemSet.ItemPath PlinkoBallPath => new(currencySet, plinkoBallCurrencyId);
    public ItemSet.ItemPath MaxRevive => new(currencySet, maxReviveCurrencyId);
    /// <summary>
    /// The path carries chestSet along with the id, so a chest id may equal a currency id and still
    /// name another item.
    /// </summary>
    public ItemSet.ItemPath Lv1Chest => new(chestSet, lvl1ChestId);
    public ItemSet.ItemPath Lv2Chest => new(chestSet, lvl2ChestId);
    public ItemSet.ItemPath Lv3Chest => new(chestSet, lvl3ChestId);
    public ItemSet.ItemPath Lv4Chest => new(chestSet, lvl4ChestId);
    public ItemSet.ItemPath Lv5Chest => new(chestSet, lvl5ChestId);
}
