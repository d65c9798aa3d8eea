namespace Vantor.Velmora;

/// <summary>Reveals, one by one, what a purchase or a draw has brought.</summary>
public sealed class ItemDisplayMenu : OkayPopup
{
    public UICollection<DisplayItem> itemCollection = new();
    public float initialDelay;
    public float delayBetweenItemDrops;
    public string amountLabelFormat = "x{0}";

    /// <summary>Amounts up to this one are not written.</summary>
    public int amountDisplayLimit = 1;
    public Sprite currencyBackgroundSprite = null!;

    /// <summary>Shown when the contents hold a chest, which opens only at the next stop on the board.</summary>
    public SceneObject? chestNote;

    private const float ButtonPopSeconds = 0.2f;

    private CancellationTokenSource? _onDisableCancellationTokenSource;

    /// <summary>Fills the menu and starts the reveal, which ends early if the menu closes.</summary>
    public void Display(
        InventoryModel inventoryModel,
        List<Item<RarityReference>> items,
        List<ShopContent> contents,
        List<ItemSet.ItemPath> pets
    )
    {
        itemCollection.Count = 0;
        // Held back until the last entry is out, so that no press collects what the player has not yet seen.
        // It keeps its room, so that the panel does not grow under the player's pointer.
        (button.Interactable, button.Transform.LocalScale) = (false, Vector3.Zero);
        var chests = ItemConfiguration.GetConfigurationFromContext(MenuManager.Context).chestSet;
        chestNote?.SetActive(contents.Exists(content => content.item.set == chests));
        foreach (var content in contents)
            Add(
                    content.count <= amountDisplayLimit,
                    content.item.Item.sprite,
                    currencyBackgroundSprite,
                    string.Format(amountLabelFormat, content.count),
                    ItemInfoData.DescriptionOf(content.item)
                )
                .ShowRarity("");
        foreach (var item in items)
            Add(
                    isItem: true,
                    inventoryModel.GetIconForItem(item),
                    item.data.Rarity.backgroundSprite,
                    "",
                    "Inventory Item"
                )
                .ShowRarity(item.data.Rarity.rarityName);
        foreach (var pet in pets)
        {
            var rarity = new PetPathWrapper(pet).RarityReference.Rarity;
            Add(isItem: false, pet.Item.sprite, rarity.backgroundSprite, "", "Pet").ShowRarity(rarity.rarityName);
        }

        _onDisableCancellationTokenSource?.Cancel();
        _onDisableCancellationTokenSource = new CancellationTokenSource();
        Reveal(_onDisableCancellationTokenSource.Token).Forget();
    }

    protected override void OnDeactivate() => _onDisableCancellationTokenSource?.Cancel();

    private DisplayItem Add(bool isItem, Sprite? icon, Sprite background, string amount, string description)
    {
        var entry = itemCollection.AddElement();
        entry.UpdateVisual(MenuManager, isItem, icon, background, amount, description);
        return entry;
    }

    private async Task Reveal(CancellationToken closed)
    {
        // The menu may still be waiting for its turn in the queue.
        await Wait.Until(() => Active, closed);
        await Wait.Seconds(initialDelay, closed);
        foreach (var entry in itemCollection)
        {
            entry.PlayStartAnimation();
            await Wait.Seconds(delayBetweenItemDrops, closed);
        }
        button.Interactable = true;
        await button.Transform.TweenScale(Vector3.One, ButtonPopSeconds).Eased(Ease.OutBack);
    }
}
