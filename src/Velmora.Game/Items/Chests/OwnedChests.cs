namespace Vantor.Velmora;

/// <summary>The chests that the player holds, by their place on the ladder: 0 is the level 1 chest.</summary>
public sealed class OwnedChests
{
    private readonly BaseGameContext _context;
    private readonly ItemSet.ItemPath[] _ladder;

    public OwnedChests(BaseGameContext context)
    {
        var items = ItemConfiguration.GetConfigurationFromContext(context);
        _context = context;
        _ladder = [items.Lv1Chest, items.Lv2Chest, items.Lv3Chest, items.Lv4Chest, items.Lv5Chest];
    }

    /// <summary>All levels together.</summary>
    public int Count => _ladder.Sum(Quantity);

    /// <summary>-1 when no chest is owned.</summary>
    public int LowestIndex => Array.FindIndex(_ladder, chest => Quantity(chest) > 0);

    /// <summary>-1 when no chest is owned.</summary>
    public int HighestIndex => Array.FindLastIndex(_ladder, chest => Quantity(chest) > 0);

    public ItemSet.ItemPath this[int index] => _ladder[index];

    /// <summary>Changes how many of a chest are owned, and asks for a save.</summary>
    public void Add(ItemSet.ItemPath chest, int count)
    {
        _context.BaseGameProgressValue.GetQuantityItemSet(chest.set).Add(chest.id, count);
        _context.RequestSave();
    }

    private int Quantity(ItemSet.ItemPath chest) =>
        _context.BaseGameProgressValue.GetQuantityItemSet(chest.set)[chest.id];
}
