namespace Vantor.InventorySystem;

/// <summary>Puts a button on screen that opens one of a few inventory menus, for trying the inventories in a level.</summary>
[Serializable]
public sealed partial class InventoryTestModule
{
    public int selectedSetup;

    /// <summary>Chooses among the bag setups rather than the levelled-item ones.</summary>
    public bool useGridBag;
    public InventorySetup[]? setups;
    public BagInventorySetup[]? gridBagSetups;

    /// <summary>A selection outside the chosen setups leaves the module idle.</summary>
    public void Initialize(LevelPlayer player)
    {
        if (useGridBag)
            Initialize(gridBagSetups, player);
        else
            Initialize(setups, player);
    }

    private void Initialize<T>(InventorySetup<T>[]? chosen, LevelPlayer player)
        where T : unmanaged
    {
        if (chosen is not null && selectedSetup >= 0 && selectedSetup < chosen.Length)
            chosen[selectedSetup].Initialize(player);
    }
}
