/*
 * Pairs item sets with edit panels by index and updates them when the cheat menu opens. Init must
 * store the menu first, because UpdateUIs takes the game context from it. The nested SetSource
 * turns dropdown positions into set keys and reads and writes the quantities in the saved
 * progress.
 */
namespace Vantor.Secret;

/// <summary>Edits the saved quantities of stackable item sets, a panel for each.</summary>
public class SecretItemSetMenu : Component, SecretMenu.IExtension
{
    public ItemSet?[] sets = [];
    public UICollection<ItemEditPanel> setEntryUIs = null!;

    private SecretMenu _secretMenu = null!;

    public void Init(SecretMenu menu)
    {
        _secretMenu = menu;
        menu.OnMenuOpened -= UpdateUIs;
        menu.OnMenuOpened += UpdateUIs;
    }

    public virtual void UpdateUIs()
    {
        if (sets.Length == 0)
            return;
        setEntryUIs.Count = sets.Length;
        // An empty slot is skipped but still takes up a panel, so later sets keep their index.
        for (int i = 0; i < sets.Length; i++)
            if (sets[i] is { } set)
                setEntryUIs[i].UpdateUI(_secretMenu.Context, GetItemSource(set));
    }

    public virtual ItemEditPanel.ItemSource GetItemSource(ItemSet set) => new SetSource(_secretMenu.Context, set);

    /// <summary>The quantities that the save holds of one set.</summary>
    public sealed class SetSource(BaseGameContext context, ItemSet set) : ItemEditPanel.ItemSource
    {
        public int ItemCount => set.items.NumberOfElements;
        public string Name => set.Name;

        /// <summary>
        /// Looked up on each access rather than stored, so a long-lived source follows the
        /// context's current progress.
        /// </summary>
        private BaseGameProgress.QuantityItemSetData Quantities =>
            context.BaseGameProgressValue.GetQuantityItemSet(set);

        public int GetCount(int index) => Quantities[set.items.IndexToKey(index)];

        public void SetCount(int index, int value)
        {
            // A position outside the set changes nothing and requests no save.
            if (index < 0 || index >= ItemCount)
                return;
            Quantities[set.items.IndexToKey(index)] = value;
            context.RequestSave();
        }

        public (string Name, Sprite? Icon) GetItemInfo(int index)
        {
            var item = set.items[set.items.IndexToKey(index)];
            return (item.name, item.sprite);
        }
    }
}
