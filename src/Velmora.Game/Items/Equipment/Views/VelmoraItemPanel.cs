/*
 * Draws an item's rarity background, icon and craft dots, and switches the marks for equipped and
 * crafting. The overloads that take a model or a context lead to the static SetItem, which looks
 * up name and icon, calls the overload that draws them, and then adds the craft progress. The two
 * marks have setters of their own.
 */
namespace Vantor.Velmora;

/// <summary>The card of an equipment item, on every screen that shows one.</summary>
public sealed class VelmoraItemPanel : BaseItemPanel<RarityReference>
{
    public Image backgroundImage = null!;
    public Image? rarityTitleBackgroundImage;
    public SceneObject? equippedVisual;
    public SceneObject? craftingVisual;
    public AudioEffect? craftingAudio;

    /// <summary>One dot for each copy that a craft needs, lit for those owned.</summary>
    public UICollection<UIItem> dotCollection = new();

    /// <summary>
    /// The visual itself holds the state, so a card without one reports false even after
    /// SetEquipped(true).
    /// </summary>
    public bool Equipped => equippedVisual?.ActiveSelf ?? false;

    /// <summary>Fills a card with the name and icon of the item's rarity; an invalid item leaves it empty.</summary>
    public static void SetItem(
        InventoryModel model,
        BaseItemPanel<RarityReference> baseView,
        Item<RarityReference> item
    )
    {
        // This has to run before SetCraftProgress, because VelmoraItemPanel's override sets the
        // dots back to none.
        baseView.SetItem(item, model.GetNameForItem(item), item.IsValid ? model.GetIconForItem(item) : null);
        if (item.IsValid && item.IsCraftable && baseView is VelmoraItemPanel card)
            card.SetCraftProgress(
                model.GetItemCountDictionary().GetValueOrDefault(item),
                item.CraftRequirement,
                item.data.Rarity.color
            );
    }

    public void SetItem(InventoryModel model, Item<RarityReference> item) => SetItem(model, this, item);

    public override void SetItem(BaseGameContext ctx, Item<RarityReference> item) =>
        SetItem(InventoryModel.Get(ctx), item);

    public override void SetItem(Item<RarityReference> item, string itemName, Sprite? icon)
    {
        base.SetItem(item, itemName, icon);
        backgroundImage.Sprite = item.data.Rarity.backgroundSprite;
        rarityTitleBackgroundImage?.Sprite = backgroundImage.Sprite;
        iconImage?.Enabled = icon is not null;
        dotCollection.Count = 0;
    }

    public void SetCraftProgress(int current, int total, Color color)
    {
        // Cards laid out without dots skip the progress.
        if (!dotCollection.IsValid)
            return;
        dotCollection.Count = total;
        // Owning 2 of 3 lights dots 0 and 1 and leaves 2 dark; owning 5 of 3 lights all three.
        for (int i = 0; i < total; i++)
        {
            var light = dotCollection[i].images[0];
            light.Color = color;
            light.SceneObject.SetActive(i < current);
        }
    }

    public void SetEquipped(bool equipped) => equippedVisual?.SetActive(equipped);

    public bool GetCrafting() => craftingVisual?.ActiveSelf ?? false;

    public void SetCrafting(bool crafting)
    {
        // A card without the visual stays silent too, since the sound is only reached past this
        // check.
        if (craftingVisual is null)
            return;
        if (crafting)
            craftingAudio?.Play();
        craftingVisual.SetActive(crafting);
    }
}
