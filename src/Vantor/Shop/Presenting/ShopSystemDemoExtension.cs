/*
 * Writes the numbers typed into two text fields straight into the player's item quantities.
 * Prepare stores the context and applies both fields once; while the component is active, each
 * edit is applied as well. All of it ends in SetQuantity.
 */
namespace Vantor.VuvorIdovudEveze.ShopSystem;

/// <summary>For demonstrations: two fields whose numbers become the player's money and gems.</summary>
public class ShopSystemDemoExtension : MenuExtension, BaseMenu.IExtension
{
    public TextInput moneyInputField = null!;
    public TextInput gemInputField = null!;
    public ItemSet.ItemPath moneyItemPath;
    public ItemSet.ItemPath gemItemPath;

    private AGameContext? _context;

    public void Prepare(BaseMenu menu)
    {
        _context = (AGameContext)menu.MenuManager.Context;
        // The fields win over the save: each Prepare overwrites whatever the player has gained or
        // spent since.
        SetMoney(moneyInputField.Text);
        SetGems(gemInputField.Text);
    }

    protected override void OnActivate()
    {
        moneyInputField.ValueChanged.Add(SetMoney);
        gemInputField.ValueChanged.Add(SetGems);
    }

    protected override void OnDeactivate()
    {
        moneyInputField.ValueChanged.Remove(SetMoney);
        gemInputField.ValueChanged.Remove(SetGems);
    }

    private void SetMoney(string text) => SetQuantity(moneyItemPath, text);

    private void SetGems(string text) => SetQuantity(gemItemPath, text);

    private void SetQuantity(ItemSet.ItemPath item, string text)
    {
        // Edits before the first Prepare have no context and are dropped. Text that is no int
        // leaves the quantity alone: "250" sets it to 250, while "", "abc" and "3000000000" change
        // nothing.
        if (_context is null || !int.TryParse(text, out int quantity))
            return;
        _context.GameProgressValue.GetQuantityItemSet(item.set)[item.id] = quantity;
        _context.RequestSave();
    }
}
