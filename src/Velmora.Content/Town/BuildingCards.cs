/*
 * Builds a town card that offers a building's upgrade, and the details panel that belongs to it.
 * Card calls Details first and then Offer for the price, level and build button, and each stores
 * its controls in the same BuildingUpgradeButton. The animator switches between the offer and the
 * Complete column, while the overlay for builders at work or a queued upgrade is a separate node
 * that starts hidden. Whoever places the card must also place buildingInfoPanel, which is not
 * among its children.
 */
using Vantor.VuvorIdovudEveze.ShopSystem.View;

namespace Vantor.Velmora.Content;

/// <summary>The cards along the bottom of the town.</summary>
internal static class BuildingCards
{
    public const float Bottom = MainScreen.TabBarHeight + 18;
    public const float Height = 150;

    private const float Width = 87;
    /// <summary>
    /// Stands between cards but not after the last, hence the subtraction in RowWidth: five cards
    /// take 5 * (87 + 2) - 2 = 443.
    /// </summary>
    public const float Gap = 2;

    /// <summary>A row of so many cards across.</summary>
    public static float RowWidth(int cards) => cards * (Width + Gap) - Gap;

    /// <summary>
    /// These strings double as node names, and the Complete motion finds the nodes to hide and show
    /// by them, so a change belongs here and not at a single use.
    /// </summary>
    private const string ForSale = "For sale";
    private const string Complete = "Complete";
    private const string Next = "Next";

    /// <summary>Its details are not inside it: they have to be put in front of all the cards.</summary>
    public static BuildingUpgradeButton Card(string building) =>
        View<BuildingUpgradeButton>(card =>
        {
            card.buildingInfoPanel = Details(card, building);
            return Node(
                    building,
                    Cover(Palette.White, Chrome.CardFace(Palette.Parchment)),
                    Cover(Palette.Info.Lighter(0.55f), Chrome.Rounded).Stretch(6, 6, 6, 76),
                    (card.buildingImage = Icon(null, 70)).At(Alignment.Top, y: -2),
                    (card.buildingLabel = Number(size: 16)).Height(20).Dock(Alignment.Top, 62, 4),
                    Offer(card),
                    Column(Icon(Icons.Crown, 32), Heading(Complete, 14))
                        .Gap(0)
                        .Named(Complete)
                        .At(Alignment.Bottom, y: 12)
                        .Hidden(),
                    card.transparentBackObject = Node(
                            "Building",
                            card.buildersObject = Node(
                                    "Builders",
                                    Icon(Icons.Hammer, 36).At(0, 34).Playing(Hammering()),
                                    (card.loadingBar = Bar(Palette.Gold, 72, 16)).At(Alignment.Bottom, y: 20)
                                )
                                .Stretch(),
                            Chip(Next, Palette.Orange, 15).Named(Next).At(0, 30).Hidden().Pick(out card.queuedObject)
                        )
                        // Lets taps through to the disabled button, which keeps them for when the builders are done.
                        .On(Chrome.Rounded, Palette.Smoke)
                        .Stretch(1)
                        .Hidden(),
                    (card.buildingInfoButton = Pressable(Icon(Icons.Info, 24)))
                        .Named("Info")
                        .Pin(Alignment.TopRight, -12, -8)
                )
                .Size(Width, Height)
                .Animated(
                    out card.animator,
                    Motion(out card.defaultState, ForSale),
                    Motion(out card.fullState, Complete).Hide(ForSale).Show(Complete)
                );
        });

    private static SceneObject Offer(BuildingUpgradeButton card)
    {
        // One label serves both the button's face and the CostView, so the price the view holds is
        // the one on the button.
        var price = Number(size: 16);
        card.button = Button(Tone.Confirm, Row(Icon(Icons.Gold, 18), price).Gap(1)).Named("Build");
        card.costView = card.button.SceneObject.Add(new CostView { costLabel = price });
        card.shortOfGoldSprite = Chrome.ButtonFace(Tone.Quiet);
        return Node(
                ForSale,
                (card.levelLabel = Chip("Lv.1", Palette.Violet, 11)).At(Alignment.TopLeft, 1, 4),
                (card.upgradeLabel = Heading(size: 12)).Height(16).Dock(Alignment.Top, 82, 5),
                card.button.Size(Width - 8, 46).At(Alignment.Bottom, y: 6)
            )
            .Stretch();
    }

    /// <summary>
    /// Swings to -35 degrees in 0.3 s, strikes through to 20 in the next 0.12 s and is back at 0 by
    /// 0.6 s. Ending at the starting angle keeps the loop from jumping.
    /// </summary>
    private static MotionClip Hammering() =>
        Motion("Hammering").TurnZ("", (0, 0), (0.3f, -35), (0.42f, 20, Ease.InQuad), (0.6f, 0)).Looping();

    /// <summary>
    /// The panel's foot lies 10 above the top of the cards, at Bottom + 150 + 10, which is 178
    /// above the tab bar. That holds only under a parent with the same foot that Bottom is measured
    /// from.
    /// </summary>
    private static SceneObject Details(BuildingUpgradeButton card, string building) =>
        Node(
                $"{building} details",
                Cover(Palette.Smoke),
                Panel(
                        Heading($"What the {building} does", 20),
                        Column(Items(out card.notificationsCollection, UpgradeNotices.Notice())).Gap(4)
                    )
                    .At(Alignment.Bottom, y: Bottom + Height + 10)
                    .PopIn(),
                (card.buildingPanelCloseButton = TapArea()).Named("Dismiss")
            )
            .Stretch()
            .Hidden();
}
