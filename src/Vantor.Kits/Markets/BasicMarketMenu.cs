/*
 * Fills a list with one row for each item of a single non-stackable item set and lets the player
 * buy from a row, then equip from it. Prepare rebuilds the rows through PopulateItems, and each
 * row carries its item's id in its tag, which the click handlers read back. Both handlers leave
 * the purchase or equip to the base market and then redraw the row from the save data, so a row
 * shows what is really owned.
 */
using System.Globalization;
using Vantor.UI;
using Vantor.VuvorIdovudEveze.UI;

namespace Vantor.VuvorIdovudEveze;

/// <summary>A one-list market over a single unique item set: a row an item, which buys and then equips.</summary>
public class BasicMarketMenu : BaseMarketMenu
{
    public ItemSet itemSet = null!;
    public Elements elements = new();

    /// <summary>
    /// The row last drawn as equipped; RefreshState needs it to release that row when another takes
    /// over.
    /// </summary>
    private ListElement? _lastEquipped;

    /// <summary>
    /// Keeps the set-up error to one log entry however often the menu is prepared.
    /// </summary>
    private bool _setUpReported;

    public override void Prepare()
    {
        base.Prepare();
        PopulateItems();
    }

    public void PopulateItems()
    {
        // Emptied ahead of the set-up check, so a market that cannot sell shows no rows.
        elements.Count = 0;
        if (itemSet is null || elements.itemRes is null || itemSet.stackable)
        {
            if (!_setUpReported)
                Log.Error(
                    $"{SceneObject.Path}: the BasicMarketMenu "
                        + (
                            itemSet is null ? "has no itemSet, the items it sells"
                            : itemSet.stackable ? $"sells one of each item, but its itemSet {itemSet.Name} is stackable"
                            : "has no elements.itemRes, the row it shows each in"
                        )
                        + ", so it shows none."
                );
            _setUpReported = true;
            return;
        }
        itemSet.CheckItems();
        // A row of no buttons showed every item and sold none, unsaid.
        Tuning.Missing(elements.itemRes.mainButton, this, "row's mainButton", "no item can be bought from its rows");
        var owned = GetSaveData().GetItemSet(itemSet);
        foreach (var (id, item) in itemSet.items)
        {
            var row = elements.AddElement();
            if (row.images.Length > 0)
                row.images[0].Sprite = item.sprite;
            row.detail?.Text = item.cost.ToString(CultureInfo.InvariantCulture);
            row.MainButtonClicked = BuyButtonClicked;
            row.SecondaryButtonClicked = EquipButtonClicked;
            // The tag must hold the id before RefreshState runs, as that looks up ownership by it.
            row.tag = id;
            RefreshState(row, owned);
        }
    }

    public void RefreshState(ListElement row, BaseGameProgress.ItemSetData owned)
    {
        if (!owned.HasItem(row.tag))
        {
            row.CurrentState = ListElement.State.Main;
            return;
        }
        if (owned.EquippedItem != row.tag)
        {
            row.CurrentState = ListElement.State.Secondary;
            return;
        }
        // With row 2 equipped, equipping row 5 turns row 2 back to Secondary, then row 5 becomes
        // Disabled and is remembered.
        if (_lastEquipped is not null && _lastEquipped != row)
            _lastEquipped.CurrentState = ListElement.State.Secondary;
        row.CurrentState = ListElement.State.Disabled;
        _lastEquipped = row;
    }

    public void BuyButtonClicked(ListElement row)
    {
        // The -1 keeps the item's own price. A refused purchase needs no branch here: the item is
        // still not owned, so the refresh leaves the row at Main.
        BuyItem(itemSet, row.tag, 1, true, -1, 0);
        RefreshState(row, GetSaveData().GetItemSet(itemSet));
    }

    public void EquipButtonClicked(ListElement row)
    {
        EquipItem(itemSet, row.tag);
        RefreshState(row, GetSaveData().GetItemSet(itemSet));
    }

    /// <summary>A hook for a market that answers a short balance; the basic one shows nothing.</summary>
    public virtual void PlayNotEnoughCoinAnim() { }

    /// <summary>The market's rows.</summary>
    [Serializable]
    public sealed class Elements : UICollection<ListElement>;
}
