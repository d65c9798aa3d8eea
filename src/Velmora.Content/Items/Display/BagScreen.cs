/*
 * Lays out the bag popup: a shelf of resources and one of event cards, under each other in one
 * scroll window. Template builds the popup and hands its parts to BagPopup, and Bag makes it
 * available as an OkayPopup. The window follows the height of its content up to MaxListHeight.
 */
namespace Vantor.Velmora.Content;

/// <summary>The bag: what the player holds, and the event cards in play.</summary>
public static class BagScreen
{
    /// <summary>
    /// Both the height the window starts with and the cap it grows to.
    /// </summary>
    private const float MaxListHeight = 296;

    private static readonly AssetLink<BagPopup> Template = Popup<BagPopup>(
        "Bag",
        menu =>
        {
            menu.resources =
            [
                Items.Gold,
                Items.Gems,
                Items.Keys,
                Items.Tokens,
                Items.DrawTickets,
                Items.PetTickets,
                Items.PlinkoBalls,
                Items.MarketCoins,
                Items.Stars,
                Items.BonusHearts,
            ];
            menu.softVibration = Effects.Vibration().Pooled();
            var entries = Column(
                    Heading("Resources", 19).Pick(out menu.titleResources),
                    Shelf(out menu.resourceViewCollection, Palette.Teal),
                    Heading("Event cards", 19).Pick(out menu.titleEventCards),
                    Shelf(out menu.eventCardViewCollection, Palette.Purple)
                )
                .Gap(8);
            var window = Scroll(entries).Height(MaxListHeight);
            // The cap goes on the entries, as it hears only the size changes of its own node, and
            // it writes to the layout hint of the window. Entries 180 tall give a window of 180;
            // at 500 the window stays at 296 and scrolls.
            entries.With(
                new ScrollHeightCap { window = window.Whole().Require<LayoutHint>(), maxHeight = MaxListHeight }
            );
            return Column(Inset(window).Pad(4, 10), menu.button = Button("OK"));
        }
    );

    public static readonly AssetLink<OkayPopup> Bag = new("Menus/Bag", () => Template.Value);

    /// <summary>
    /// Both shelves use this template and differ only in colour. In a cell 104 high, the icon takes
    /// 66 at the top and the name 30 at the bottom, which leaves about 8 between them.
    /// </summary>
    private static SceneObject Shelf(out UICollection<BagContentView> entries, Color color) =>
        Grid(
                4,
                new Vector2(76, 104),
                Items(
                    out entries,
                    View<BagContentView>(view =>
                        Node(
                            "Entry",
                            (view.iconView = ItemCard(color: color, size: 66))
                                .Holding(
                                    view.countLabel = Quantity(size: 17),
                                    view.infoPopupHandler = InfoBubble.InfoButton()
                                )
                                .At(Alignment.Top),
                            view.itemNameText = Body(size: 12)
                                .Height(30)
                                .Align(Alignment.Top)
                                .Dock(Alignment.Bottom, -1)
                        )
                    )
                )
            )
            .Gap(3);
}
