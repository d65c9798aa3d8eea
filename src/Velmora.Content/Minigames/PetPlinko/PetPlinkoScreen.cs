/*
 * Builds the controls that lie over the pet drops board: currency, powerup buttons, the drop
 * button with its ball stock, and popups for powerups, upgrades and the welcome. Controls creates
 * them all at once and stores them in the menu's fields, through which they are later filled and
 * shown. The powerup and upgrade popups share the frame made by Sheet and start hidden. Advert
 * offers come from AdOffer, one for each powerup type.
 */
using static Vantor.Velmora.PetPlinkoConfiguration;

namespace Vantor.Velmora.Content;

/// <summary>The controls of the pet drops, and their three popups.</summary>
public static class PetPlinkoScreen
{
    public static readonly AssetLink<PetPlinkoMenu> Menu = FullScreen<PetPlinkoMenu>(null, Controls, seeThrough: true);

    /// <summary>
    /// The three offers are plain data without a node, so they are set apart from the layout. Each
    /// needs its own type, since the type gives the offer its identifier.
    /// </summary>
    private static SceneObject Controls(PetPlinkoMenu menu)
    {
        menu.multishotOffer = AdOffer(PowerupType.Multishot);
        menu.superPinOffer = AdOffer(PowerupType.SuperPin);
        menu.boosterOffer = AdOffer(PowerupType.GoalBooster);
        return Node(
                "Pet drops",
                menu.backButton = IconButton(Icons.ArrowLeft, Tone.Danger, 46)
                    .Named("Back")
                    .At(Alignment.TopLeft, 10, -6),
                menu.petTicketView = Stack(TopBar.Currency(Items.PetTickets))
                    .Named("Tickets")
                    .On(Chrome.Pill, Palette.Smoke.WithAlpha(0))
                    .At(Alignment.TopRight, -12, -10)
                    .Require<Image>(),
                Row(
                        menu.boosterButton = PowerupButton(Icons.GoalBooster, "Booster"),
                        menu.superpinButton = PowerupButton(Icons.SuperPin, "Super pin"),
                        menu.multishotButton = PowerupButton(Icons.Multishot, "Multishot")
                    )
                    .Named("Powerups")
                    .Gap(22)
                    .At(0, -276),
                menu.dropButton = Button("Drop", icon: Icons.PetBall, size: 28).Size(230, 72).At(96, -356),
                menu.dropStock = Stock().At(-122, -354),
                menu.powerupPopup = PowerupPopup(),
                menu.upgradePopup = UpgradePopup(),
                menu.tutorialPopup = PlinkoScreen.Welcome(
                    "Pet drops",
                    Icons.PetBall,
                    Icons.PetTicket,
                    "Drop balls to win pet tickets, and trade the tickets for pets in the shop. The balls come back with time."
                )
            )
            .Blocking();
    }

    /// <summary>
    /// The type's name goes into both texts: GoalBooster gives the name "GoalBooster offer" and the
    /// identifier "pet_plinko_goalbooster". Renaming an enum member therefore changes the
    /// identifier. The price is one advertisement, and the item in return is one pet ball, whatever
    /// the type.
    /// </summary>
    private static Offer AdOffer(PowerupType type) =>
        new()
        {
            Name = $"{type} offer",
            identifier = $"pet_plinko_{type}".ToLowerInvariant(),
            contentCost = new ContentCost(Payments.Advertisement, 1),
            offerItem = new OfferItem(new ShopContent(Items.PetBalls, 1)),
        };

    /// <summary>
    /// The timer lies over the icon as a child of the stack and not of the button, so the two can
    /// change separately.
    /// </summary>
    private static PlinkoPowerupButton PowerupButton(Sprite icon, string name) =>
        View<PlinkoPowerupButton>(view =>
            Stack(view.button = MainScreenSlots.SideButton(icon, name).Size(58))
                .Holding(view.timerText = Number(size: 16).Tinted(Palette.Sun).Size(58, 22).At(0, 4))
        );

    /// <summary>
    /// The timer's amount is also picked as timerGroup, so icon and text can be hidden together.
    /// The info panel belongs to this small node but is placed 280 above its bottom edge, so moving
    /// the stock moves the panel as well.
    /// </summary>
    private static PetPlinkoDropStock Stock() =>
        View<PetPlinkoDropStock>(stock =>
            Node(
                    "Stock",
                    Cover(Palette.Night, Chrome.Card),
                    Column(
                            stock.ballCountText = Amount(Icons.PetBall, size: 22),
                            (stock.timerText = Amount(Icons.Clock, size: 14)).Pick(out stock.timerGroup)
                        )
                        .Gap(0)
                        .At(0, 3),
                    stock.infoButton = Pressable(Icon(Icons.Info, 26))
                        .Named("Info")
                        .Size(26)
                        .Pin(Alignment.TopRight, -6, -6),
                    stock.infoPopup = Panel(
                            Body(
                                    "A ball comes back every few minutes, even while you are away, until the stock is full.",
                                    15
                                )
                                .Wide()
                        )
                        .Named("Stock info")
                        .Width(270)
                        // Over the lowest pegs, clear of the pets under the slots and of the power-ups beside it.
                        .At(Alignment.BottomLeft, 0, 280)
                        .PopIn()
                        .Hidden()
                )
                .Size(176, 70)
        );

    /// <summary>
    /// One button serves two owners: the offer view uses it to pay, and the popup knows it as
    /// watchAdButton.
    /// </summary>
    private static PlinkoPowerupPopup PowerupPopup() =>
        View<PlinkoPowerupPopup>(popup =>
        {
            // Built before the sheet, because the mediator needs it as its template and the sheet
            // shows the same view as its last row. Price returns the button and passes the cost
            // view out, and Set stores that view without breaking the chain.
            var offer = View<OfferView>(view =>
                view.button = popup.watchAdButton =
                    OfferViews
                        .Price(out var cost, Tone.Info, 22)
                        .Named("Watch")
                        .Width(210)
                        .Set(_ => view.costView = cost)
            );
            // The mediator starts with a multishot offer of its own. It is a different object from
            // menu.multishotOffer but carries the same identifier.
            popup.watchAdMediator = new OfferMediator { offer = AdOffer(PowerupType.Multishot), viewTemplate = offer };
            return Sheet(
                "Power-up",
                popup.closeButton = CloseButton().Named("Dismiss"),
                popup.descriptionImage = Showcase(),
                Row(popup.powerupIcon = Icon(size: 30), popup.levelText = Chip("", Palette.Violet, 17)),
                popup.descriptionText = Body(size: 18),
                Row(Icon(Icons.PetBall, 26), Body("Comes with a free ball", 15)).Gap(4),
                offer
            );
        });

    /// <summary>
    /// Lists new powerups and improved ones in two columns with the same kind of row: the first
    /// ends in a fixed "New" chip, the second in a label for the value. There is no close button,
    /// so the sheet itself offers only the upgrade button.
    /// </summary>
    private static PetPlinkoUpgradePopup UpgradePopup() =>
        View<PetPlinkoUpgradePopup>(popup =>
        {
            // The placeholder takes the level, so level 3 reads "Play at Lv.3". The word "Upgrade"
            // given to the button below is just its first label.
            popup.upgradeButtonFormat = "Play at Lv.{0}";
            return Sheet(
                "Drops upgraded",
                null,
                popup.worldImage = Showcase(size: 130),
                Column(popup.worldNumberText = Heading(size: 16), popup.worldCompleteText = Heading()).Gap(0),
                Column(Items(out popup.unlockViews, UpgradeRow(Chip("New", Palette.Confirm, 16)))).Wide(),
                Column(Items(out popup.upgradeViews, UpgradeRow(Heading(size: 18)))).Wide(),
                popup.upgradeButton = Button("Upgrade").Width(220).Pick(out popup.upgradeButtonText, "Label")
            );
        });

    /// <summary>
    /// The slots are registered from left to right as icon, name and value. Whoever fills the row
    /// depends on that order, and the spacer is not a slot.
    /// </summary>
    private static UIItem UpgradeRow(Label value) =>
        View<UIItem>(row =>
            Row(row.Slot(Icon(size: 36)), row.Slot(Heading(size: 18)), Spacer(), row.Slot(value))
                .On(Chrome.Rounded, Palette.Inset)
                .Pad(12, 6)
                .Wide()
        );

    /// <summary>
    /// The title serves as both the node's name and the text on the ribbon. The panel's upper
    /// padding of 50 keeps the content clear of the ribbon that overlaps its top edge. A null close
    /// leaves the button out, and the sheet stays hidden until it is shown from elsewhere.
    /// </summary>
    private static SceneObject Sheet(string title, Button? close, params IEnumerable<SceneMember> content) =>
        Node(
                title,
                Cover(Palette.Dim).Blocking(),
                Stack(Panel(content).Gap(10).Pad(22, 50, 22, 32).Wide())
                    .Pad(0, 34, 0, 0)
                    .Width(376)
                    .At(0, 0)
                    .Holding(Ribbon(title).Dock(Alignment.Top, margin: -18), close?.Pin(Alignment.TopRight, 0, -24))
                    .PopIn()
            )
            .Stretch()
            .Hidden();
}
