/*
 * Shows the market's common and special offers and handles their purchase. RefreshOffers fills the
 * views and gives each a click handler; a click buys through the manager, and OnBought then fills
 * the views again. Event cards differ: they are gathered in EventCardPerks and applied on closing.
 * Icons, texts and dropped items are worked out from the offer's seed, the same one that the
 * purchase uses, so the view matches what is bought.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vantor.Velmora;

public sealed partial class MiniMarketMenu
{
    private const int BagOpen = 0;
    private const int BagClosed = 1;

    public MiniMarketOfferView[] commonOfferViews = [];
    public MiniMarketOfferView[] specialOfferViews = [];

    /// <summary>Of the flying card; its texture becomes the picture of the card that was bought.</summary>
    public Material cardEventEffectMaterial = null!;
    public SceneObject cardEventbagImage = null!;
    public SceneObject cardEventEffectParent = null!;
    /// <summary>
    /// Init keeps the material's first texture here, so that ResetCardEventTexture can undo the
    /// picture of a bought card.
    /// </summary>
    public Texture? originalCardEventTexture;
    public InventoryItemEffectPlayer inventoryItemEffectPlayer = null!;
    public ReusableReference itemBoughtSound;
    public UIStates bagStates = null!;
    public DesignerEvent cardEventBuyClickedEvent = new();

    /// <summary>The event cards bought in this visit, which take effect on closing.</summary>
    public List<(int OfferIndex, EventCardConfiguration.TileInfo Card)> EventCardPerks { get; } = [];

    private LevelPlayer Level => GameComponent.Get(Context).Player;

    public void RefreshOffers(MiniMarketOfferContent[] commonOffers, MiniMarketOfferContent[] specialOffers)
    {
        UpdateCommonOffers(commonOffers);
        UpdateSpecialOffers(specialOffers);
    }

    public void UpdateCommonOffers(MiniMarketOfferContent[] offers)
    {
        // Zip pairs offers and views by position and ignores a surplus on either side. Each
        // handler captures its own index, which BuyCommonOffer looks up in the current offers at
        // the time of the click.
        foreach (var (index, (offer, view)) in offers.Zip(commonOfferViews).Index())
            Fill(view, offer, () => OnCommonItemBuyClicked(index, view));
    }

    public void UpdateSpecialOffers(MiniMarketOfferContent[] offers)
    {
        foreach (var (index, (offer, view)) in offers.Zip(specialOfferViews).Index())
        {
            // Comes before SetInfoPopUp, which reads the view's item text and needs that of the
            // new offer.
            Fill(view, offer, () => OnSpecialItemBuyClicked(index, view, offer));
            view.SetInfoPopUp(
                MenuManager,
                [
                    offer.GetEventCard(Level)?.type.ToString() ?? offer.kind.Item.name,
                    view.itemText.Text,
                    offer.perk.GetDescription(Level, overrideSeed: offer.GetSeed()),
                ]
            );
        }
    }

    /// <summary>Only equipment has one: that of the rarity which the offer's seed drops.</summary>
    public bool TryGetBackgroundForItem(MiniMarketOfferContent offer, [NotNullWhen(true)] out Sprite? bgSprite)
    {
        // Null for perks that drop no item; Fill then takes the background of rarity 0.
        bgSprite = DroppedItem(offer)?.data.Rarity.backgroundSprite;
        return bgSprite is not null;
    }

    public void OnCommonItemBuyClicked(int index, MiniMarketOfferView offerView)
    {
        _miniMarketManager.BuyCommonOffer(index, offerView.Transform);
        OnBought();
    }

    public void OnSpecialItemBuyClicked(int index, MiniMarketOfferView offerView, MiniMarketOfferContent offer)
    {
        if (offer.GetEventCard(Level) is { } card)
        {
            bagStates.SetState(BagOpen);
            cardEventEffectMaterial.Texture = card.CardImage?.Texture;
            cardEventEffectParent.Transform.Position = offerView.Transform.Position;
            cardEventBuyClickedEvent.Raise();
            EventCardPerks.Add((index, card));
        }
        // An event card is paid for now but not applied; OnBackButtonClicked applies it from
        // EventCardPerks.
        _miniMarketManager.BuySpecialOffer(index, offerView.Transform, applyPerk: !offer.IsEventCard);
        OnBought();
        PlayInventoryItemEffect(offer, offerView);
    }

    public void PlayInventoryItemEffect(MiniMarketOfferContent inventoryItemContent, MiniMarketOfferView offerView)
    {
        if (DroppedItem(inventoryItemContent) is { } item)
            inventoryItemEffectPlayer.Play(offerView.Transform.Position, item);
    }

    public void PlayBagCloseAnimation() => bagStates.SetState(BagClosed);

    public void ResetCardEventTexture() => cardEventEffectMaterial.Texture = originalCardEventTexture;

    /// <summary>
    /// The cast gives null for perks that aren't equipment. The offer's own seed is passed each
    /// time, so the background and the item effect are about the same drop.
    /// </summary>
    private Item<RarityReference>? DroppedItem(MiniMarketOfferContent offer) =>
        (offer.perk.perkDefinition as InventoryItemPerkDefinition)?.GetItem(
            Level,
            offer.perk.RuntimeValues,
            offer.GetSeed()
        );

    /// <summary>
    /// Also handed to SpinOffers, which calls it once the new offers are drawn.
    /// </summary>
    private void RefreshOffers() =>
        RefreshOffers(_miniMarketManager.CurrentCommonOffers, _miniMarketManager.CurrentSpecialOffers);

    private void Fill(MiniMarketOfferView view, MiniMarketOfferContent offer, Action onClick) =>
        view.Init(
            offer.perk.GetIcon(Level, offer.GetSeed()),
            offer.perk.GetShortDescription(Level, offer.GetSeed()),
            $"{offer.FinalCost.cost}",
            onClick,
            offer.buyCount,
            offer.maxBuyCount,
            offer.kind,
            TryGetBackgroundForItem(offer, out var background)
                ? background
                : new RarityReference(0).Rarity.backgroundSprite,
            offer.CanBeBoughtWith(_miniMarketManager.MiniMarketCoin),
            offer.discount
        );

    /// <summary>
    /// Sets just the buttons, since a change of coins alters neither an offer's price nor its
    /// count.
    /// </summary>
    private void OnCoinsChanged(int coins)
    {
        // Pairs offers and views by position, as the Update methods do, so each button is judged
        // by the offer it shows.
        var offers = _miniMarketManager
            .CurrentCommonOffers.Zip(commonOfferViews)
            .Concat(_miniMarketManager.CurrentSpecialOffers.Zip(specialOfferViews));
        foreach (var (offer, view) in offers)
            view.button.Interactable = offer.CanBeBoughtWith(coins);
    }

    private void OnBought()
    {
        // The purchase raised the offer's count and lowered the coins, so other offers may have
        // become too dear as well.
        RefreshOffers();
        Vibrate();
        itemBoughtSound.SpawnItem(Vector3.Zero, Transform);
    }
}
