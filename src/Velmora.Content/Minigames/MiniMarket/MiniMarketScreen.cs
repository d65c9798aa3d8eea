/*
 * Lays out the mini market: two shelves of offer cards, a row of buttons, the inventory bag and
 * the card that flies into it. Page builds everything and stores the views in the menu's fields as
 * it goes, and some later pieces read fields that earlier ones have set. When the menu raises its
 * event for a bought event card, CardToBag shows the card, flies it to the bag and then has the
 * menu close the bag. Stall is separate scenery and takes no part in this wiring.
 */
namespace Vantor.Velmora.Content;

/// <summary>The mini market: a fox's stall with two shelves of offers.</summary>
public static class MiniMarketScreen
{
    /// <summary>
    /// Also shifts the entrance of the special shelf in OfferCard, so a larger shelf still appears
    /// card after card.
    /// </summary>
    private const int OffersPerShelf = 3;
    private const float BagX = 178;
    private const float BagY = 226;

    public static readonly AssetLink<MiniMarketMenu> Menu = FullScreen<MiniMarketMenu>(null, Page, seeThrough: true);

    /// <summary>The scenery, which covers the plinko machine.</summary>
    internal static SceneObject Stall() =>
        Node(
                "Market",
                Cover(Palette.White, Drawings.Load("MarketStall")),
                Picture(Drawings.Load("MarketKeeper"), 150, 150).At(0, 222).Bob(4, 2.6f),
                Picture(Drawings.Load("MarketShelves"), ScreenWidth, ScreenHeight).At(0, 0)
            )
            .Stretch();

    /// <summary>
    /// Creates the offer views first, because the rows below take them as children. The inventory
    /// gets two sorting orders, both above the plinko cabinet's, and the open one is the higher.
    /// </summary>
    private static SceneObject Page(MiniMarketMenu menu)
    {
        menu.commonOfferViews = [.. Repeat(OffersPerShelf, i => OfferCard(i, special: false))];
        menu.specialOfferViews = [.. Repeat(OffersPerShelf, i => OfferCard(i, special: true))];
        menu.softVibration = Effects.Vibration().Pooled();
        menu.itemBoughtSound = Effects.Sound(Sounds.Purchase).Pooled();
        (menu.openInventoryOrder, menu.closedInventoryOrder) = (PlinkoCabinet.Order + 2, PlinkoCabinet.Order + 1);

        // Arguments are evaluated from top to bottom, and this code relies on it: Bag sets
        // menu.inventoryButton, which FlyingCard and the gear flights then use as their target.
        // Moved above Bag, they would read the field before it is set.
        return Node(
                "Mini market",
                Row(TopBar.Currency(Items.MarketCoins), Spacer(), TopBar.Currency(Items.Gems))
                    .Height(40)
                    .Dock(Alignment.Top, 8, 12),
                Ribbon("Mini market", Tone.Gold, 300).At(0, 322),
                Row(menu.commonOfferViews).Named("Common").Gap(8).At(0, 42),
                Row(menu.specialOfferViews).Named("Special").Gap(8).At(0, -186),
                Row(
                        menu.switchToPlinkoButton = IconButton(Icons.PlinkoBall, size: 66).Named("Back to plinko"),
                        Reroll(menu),
                        menu.backButton = Button("Done", size: 24).Size(150, 68)
                    )
                    .At(0, -354),
                Bag(menu),
                FlyingCard(menu),
                menu.inventoryItemEffectPlayer = GearCards.Flights(menu.inventoryButton.Transform)
            )
            .Faded()
            .Pick(out menu.canvasGroup);
    }

    /// <summary>
    /// Cards pop in one after another, 0.05 apart: the common ones at 0, 0.05 and 0.1, the special
    /// ones from 0.15 to 0.25. Cheer and the sold-out sign sit beside Card rather than in it, so
    /// fading view.canvasGroup leaves them visible. Cheer reads view.button and therefore has to
    /// come after the card. Only special offers get an info button; for the others that child is
    /// null.
    /// </summary>
    private static MiniMarketOfferView OfferCard(int index, bool special) =>
        View<MiniMarketOfferView>(view =>
            Node(
                    "Offer",
                    Node(
                            "Card",
                            Cover(special ? Palette.Lavender : Palette.Parchment, Chrome.Card),
                            Row(view.kindIcon = Icon(size: 18), view.kindText = Heading(size: 13))
                                .Gap(3)
                                .At(0, 82)
                                .Pick(out view.kindParent),
                            Node(
                                    "Item",
                                    view.background = Cover(Palette.White),
                                    view.itemIcon = Icon().Stretch(9, 7, 9, 11)
                                )
                                .Size(72)
                                .At(0, 34),
                            view.limitText = Number(size: 13).Size(34, 18).At(30, 3),
                            view.itemText = Body(size: 14).Tinted(Palette.Night).Size(120, 34).At(0, -22),
                            view.button = PriceButton(Icons.MarketCoin, tone: Tone.Confirm)
                                .Size(116, 48)
                                .At(0, -64)
                                .Pick(out view.costAmountText, "Price"),
                            view.discountIcon = Picture(Drawings.Load("MarketSale"), 48, 48)
                                .At(-46, 54)
                                .Turned(12)
                                .Holding(view.discountText = Number(size: 13).Stretch(5)),
                            special ? view.infoPopupHandler = InfoBubble.InfoButton(InfoBubble.Categorised) : null
                        )
                        .Stretch()
                        .Faded()
                        .Pick(out view.canvasGroup),
                    Node("Cheer", Effects.Sparkle().PlayedBy(view.button.Clicked)).Size(0).At(0, 34),
                    view.soldoutIcon = Picture(Chrome.BarTrack(Palette.Danger), 120, 36)
                        .At(0, 30)
                        .Turned(12)
                        .Holding(Number("SOLD OUT", 17).Stretch(6, 2, 6, 2))
                        .PopIn()
                )
                .Size(136, 202)
                .PopIn(0.05f * (index + (special ? OffersPerShelf : 0)))
        );

    /// <summary>
    /// The price and the free label share one column, and the limit chip hangs on the button's
    /// corner; all three start without a value and are filled through the menu's fields.
    /// </summary>
    private static Button Reroll(MiniMarketMenu menu)
    {
        menu.spinCostText = Number(size: 19).Size(36, 26).Holding(Icon(Icons.Gem, 24).Pin(Alignment.Left, -8));
        menu.spinButton = Button(
                Tone.Info,
                Icon(Icons.Refresh, 34),
                Column(Number("Re-roll", 16), menu.spinCostText, menu.spinFreeText = Number(size: 18)).Gap(-2)
            )
            .Named("Re-roll")
            .Size(180, 68)
            .Holding(menu.spinLimitText = Chip("", Palette.Night).Pin(Alignment.TopRight, -28, 0));
        // Adds just the sound of the click; nothing here pays for or performs the re-roll.
        menu.spinButton.Clicked.Bind(menu, static _ => InterfaceSounds.Play(Sounds.Flip));
        return menu.spinButton;
    }

    /// <summary>
    /// Both motions move the node called Icon, which is also the image picked into
    /// cardEventbagImage. Open grows it to 1.4 and tilts it by 14 degrees, while Closed squashes it
    /// and settles at 1. PlayBagCloseAnimation is called when a card arrives.
    /// </summary>
    private static UIStates Bag(MiniMarketMenu menu) =>
        menu.bagStates = View<UIStates>(_ =>
                menu.inventoryButton = IconButton(Icons.Bag, size: 58).Pick(out menu.cardEventbagImage, "Icon")
            )
            .Named("Inventory")
            .At(BagX, BagY)
            .States(
                Motion("Open").Scale("Icon", (0, 1), (0.2f, 1.4f, Ease.OutBack)).TurnZ("Icon", (0, 0), (0.2f, 14)),
                Motion("Closed").Squash("Icon", (0, 1.3f), (0.12f, 0.8f), (0.3f, 1))
            );

    /// <summary>
    /// The card sits in a parent of no size, and CardToBag measures its flight from that parent.
    /// Moving cardEventEffectParent therefore sets where the card appears, while the bag remains
    /// the target.
    /// </summary>
    private static SceneObject FlyingCard(MiniMarketMenu menu)
    {
        // The picture is drawn through this material, so a new texture set on the menu's field
        // changes the card without touching its nodes. It begins with the general event card.
        menu.cardEventEffectMaterial = new Material { Name = "Bought card", Texture = Icons.EventCard.Texture };
        var card = Node(
                "Bought card",
                Glow(190),
                Cover(Palette.Violet, Chrome.Card),
                Node("Art")
                    .Size(68)
                    .At(0, 4)
                    .With(new RawImage { Material = menu.cardEventEffectMaterial, ReceivesPointer = false })
            )
            .Size(88, 116)
            .At(0, 0)
            .Hidden()
            .PopIn()
            .Add(new CardToBag { bag = menu.inventoryButton.Transform });
        // Arrived is raised just before the card switches itself off, after 0.6 seconds of showing
        // and 0.45 of flight, so the bag closes about 1.05 seconds after Fly.
        card.Arrived.Bind(menu, static market => market.PlayBagCloseAnimation());
        // Fly switches the hidden card on before it starts the routine, and stops a running flight
        // first, so a second purchase restarts the card from its parent.
        menu.cardEventBuyClickedEvent.Bind(card, static flight => flight.Fly());
        return menu.cardEventEffectParent = Node("Card flight", card).Size(0).At(0, 0);
    }
}
