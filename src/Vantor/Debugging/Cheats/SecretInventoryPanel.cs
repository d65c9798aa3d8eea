/*
 * Gives each configured list its own edit panel and rebinds them whenever the cheat menu opens.
 * Init subscribes to the menu; UpdateUIs then sizes the panel collection before binding panel i to
 * list i.
 */
using Vantor.Secret;

namespace Vantor.InventorySystem;

/// <summary>Edits saved inventory lists from the cheat menu, a panel for each.</summary>
public sealed class SecretInventoryPanel : Component, SecretMenu.IExtension
{
    public ItemListEntry[] itemLists = [];
    public UICollection<AInventoryEditPanel> setEntryUIs = null!;

    private SecretMenu _secretMenu = null!;

    public void Init(SecretMenu menu)
    {
        _secretMenu = menu;
        // Removing an absent handler is harmless, and doing so first prevents a double
        // subscription if Init is repeated.
        menu.OnMenuOpened -= UpdateUIs;
        menu.OnMenuOpened += UpdateUIs;
    }

    public void UpdateUIs()
    {
        if (itemLists.Length == 0)
            return;
        setEntryUIs.Count = itemLists.Length;
        for (int i = 0; i < itemLists.Length; i++)
            setEntryUIs[i].UpdateUI(_secretMenu.Context, itemLists[i].set, itemLists[i].suffix);
    }

    /// <summary>Names a saved list.</summary>
    public record struct ItemListEntry(ItemSet set, string? suffix);
}
