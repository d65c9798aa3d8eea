namespace Vantor.InventorySystem;

/// <summary>A plain inventory of leveled items, with buttons that add some for trying it out.</summary>
public class InventoryMenu : InventoryMenuT<LeveledItem>
{
    private const int TestLevelCount = 2;

    public AddButton[]? testAddButtons;

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var button in testAddButtons ?? [])
            button.AddListener(AddButtonAction);
    }

    private void AddButtonAction(AddButton button)
    {
        if (Inventory is null)
            return;
        button.item.data = new LeveledItem(Rng.Range(0, TestLevelCount));
        if (Inventory.TryAdd(button.item))
            Refresh();
    }
}
