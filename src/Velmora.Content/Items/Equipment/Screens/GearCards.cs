/*
 * Provides the equipment card and the pieces that the gear and craft screens build from it: the
 * scrolling shelf, the drawer, the slots, the filter bar and the flights of new items. The methods
 * create widgets and store them in the fields of their view or of the bar passed in; filling them
 * with items is left to those views. Card is the common base, used as a template in a list or as a
 * single panel.
 */
namespace Vantor.Velmora.Content;

/// <summary>The card of an equipment item, and the widgets that the equipment screens share.</summary>
public static class GearCards
{
    /// <summary>
    /// Also the cell size of the shelf and the side of a slot, so that a card fits both without
    /// scaling.
    /// </summary>
    public const float Size = 76;

    /// <summary>
    /// Five cards of 76 and four gaps of 7 make 408, the width that both screens give to the row of
    /// buttons above the shelf. A change here or to the gap breaks that alignment.
    /// </summary>
    private const int Columns = 5;
    /// <summary>
    /// Four rows of five give 20 empty places behind the cards, however few items there are.
    /// </summary>
    private const int EmptyRows = 4;
    private const float GridGap = 7;

    /// <summary>A card in its rarity's colour, for <c>SetItem</c> to fill.</summary>
    /// <param name="size">The side of the card.</param>
    /// <param name="pressable">Whether it answers a tap.</param>
    /// <param name="dots">Whether it shows how many copies are owned towards the next craft.</param>
    public static VelmoraItemPanel Card(float size = Size, bool pressable = false, bool dots = false) =>
        View<VelmoraItemPanel>(card =>
        {
            // ItemCard's result becomes the icon image, and its child named "Frame" is picked out
            // as the background. Without that name in the card there is nothing to pick.
            var face = (card.iconImage = ItemCard(color: Palette.White, size: size)).Pick(
                out card.backgroundImage,
                "Frame"
            );
            if (dots)
                face.Holding(
                    Row(Items(out card.dotCollection, Dot())).Named("Dots").Gap(1).At(Alignment.Bottom, y: -2)
                );
            // The button is wrapped around the face and becomes the root of the view, so it needs
            // the size again. A card that is not pressable leaves its button field unset.
            return pressable ? card.button = Pressable(face).Named("Item").Size(size) : face;
        });

    /// <summary>
    /// A scrolling grid of cards over empty places, which keep a short list from looking bare. Only the rows in view
    /// have cards, however long the list.
    /// </summary>
    internal static ScrollView Shelf(SceneMember template) =>
        Scroll(
            Stack(
                    Grid(Columns, Size, Repeat(Columns * EmptyRows, _ => EmptySlot())).Named("Places").Gap(GridGap),
                    Grid(Columns, Size, template).Named("Items").Gap(GridGap).With(new GridWindow())
                )
                .Align(Alignment.Top)
                .Pad(0, 4, 0, 12)
        );

    /// <summary>The parchment that rises from the bottom of the screen to a distance from its top.</summary>
    internal static SceneObject Drawer(float top, float bottomRoom, params IEnumerable<SceneMember> rows)
    {
        // The panel reaches 6 past both sides of the screen, which hides its side edges. The
        // padding adds the 6 back, leaving the rows 16 from the screen's edge.
        const float overhang = 6;
        // The panel also runs 30 below the screen. As the bottom padding is 30 plus bottomRoom,
        // the rows end exactly bottomRoom above the screen's lower edge, or flush with it at 0.
        const float sunk = 30;
        return Panel(rows)
            .Named("Drawer")
            .Gap(6)
            .Pad(overhang + 16, 14, overhang + 16, sunk + bottomRoom)
            .Stretch(-overhang, top, -overhang, -sunk);
    }

    /// <summary>
    /// The placeholder with icon and title marks an empty slot, and "Content" is the place for an
    /// item's card. The ring starts hidden and is shown by two clips: Highlighted swells it to 1.08
    /// and back over 0.8 in a loop, Selected keeps it still. The clips find it by the name "Ring",
    /// so renaming the node means renaming it in them too.
    /// </summary>
    internal static ItemSlot Slot(GearSlot kind) =>
        View<ItemSlot>(slot =>
            Node(
                    kind.Title,
                    Node(
                            "Placeholder",
                            Icon(kind.Icon, 42).Tinted(Palette.Lavender.WithAlpha(0.3f)).At(0, 7),
                            Caption(kind.Title, 12).Height(16).Dock(Alignment.Bottom, 5)
                        )
                        .On(Chrome.Rounded, Palette.Ink.WithAlpha(0.4f))
                        .Stretch(1)
                        .Pick(out slot.placeholderTr),
                    Node("Content").Stretch().Pick(out slot.contentRect),
                    Cover(Palette.Sun, Chrome.Highlight).Named("Ring").Stretch(-4).Hidden()
                )
                .Size(Size)
                .Set(_ => slot.itemType = kind.Set)
                .Animated(
                    out slot.animator,
                    Motion(out slot.normalState, "Normal"),
                    Motion(out slot.higlihgtedState, "Highlighted")
                        .Show("Ring")
                        .Scale("Ring", (0, 1), (0.4f, 1.08f), (0.8f, 1))
                        .Looping(),
                    Motion(out slot.selectedState, "Selected").Show("Ring")
                )
        );

    /// <summary>
    /// The button for everything is kept apart from the others in the bar but comes first in the
    /// row. The others follow the order of Gear.Slots, so position i belongs to slot i. They are
    /// collected into the bar before the row is made, so the row shows the same buttons that the
    /// bar holds.
    /// </summary>
    internal static SceneObject Filters(FilterBar bar)
    {
        bar.noFilterButtonView = Filter("All", Number("All", 16));
        bar.filterButtonViews = [.. Gear.Slots.Select(slot => Filter(slot.Title, Icon(slot.Icon, 28)))];
        return Row(bar.filterButtonViews.Prepend(bar.noFilterButtonView)).Named("Filters").Gap(5);
    }

    /// <summary>New equipment pops up as a card, which then drops onto <paramref name="bag"/>.</summary>
    internal static InventoryItemEffectPlayer Flights(Transform bag) =>
        View<InventoryItemEffectPlayer>(player =>
            Node(
                    "Gear flights",
                    player.inventoryItemEffectTemplate = Flight(bag),
                    player.reverseEffectTemplate = Flight(bag)
                )
                .Stretch()
        );

    /// <summary>
    /// A hidden template of size 0, placed 40 above the middle, so the card and its glow are
    /// centred on one point. Forwards it waits 0.7, long enough to be seen, and travels for 0.55,
    /// landing on the bag at 1.25. The reverse tween takes 0.2 + 0.6 = 0.8. The pop is bound to the
    /// end of the forward flight alone.
    /// </summary>
    private static InventoryItemEffect Flight(Transform bag) =>
        View<InventoryItemEffect>(effect =>
            Node("Flying gear", Glow(130), effect.itemPanel = Card(68).At(0, 0).PopIn())
                .Size(0)
                .At(0, 40)
                .Hidden()
                .With(effect.transfromTweener = RewardFlights.DropOnto(bag, delay: 0.7f, duration: 0.55f))
                .With(
                    effect.transfromTweenerReverse = new TransfromTweener
                    {
                        target = bag,
                        delay = 0.2f,
                        duration = 0.6f,
                        moveXEase = Ease.InOutSine,
                        moveYEase = Ease.OutQuad,
                    }
                )
                .Set(_ => effect.transfromTweener.onStop.Bind(bag, static _ => InterfaceSounds.Play(Sounds.Pop)))
        );

    /// <summary>
    /// Three circles in one another: the dark rim is 13 across, the filling is inset by 2.5 on each
    /// side and so 8 across, and the pale highlight inside that is 5.
    /// </summary>
    private static UIItem Dot() =>
        View<UIItem>(dot =>
            Node(
                    "Dot",
                    dot.Slot(Cover(Palette.White, Chrome.Circle))
                        .Stretch(2.5f)
                        .Holding(Cover(Palette.White.WithAlpha(0.45f), Chrome.Circle).Stretch(1.5f))
                )
                .On(Chrome.Circle, Palette.Ink)
                .Size(13)
        );

    /// <summary>
    /// The violet face lies hidden over the plain one until the Selected clip shows it by its name,
    /// "Chosen". The label is stacked after both faces, so it stays readable in either state.
    /// </summary>
    private static FilterButtonView Filter(string name, SceneMember label) =>
        View<FilterButtonView>(view =>
            (
                view.button = Pressable(
                    Stack(
                            Cover(Palette.Inset, Chrome.Rounded),
                            Cover(Palette.White, Chrome.CardFace(Palette.Violet)).Named("Chosen").Hidden(),
                            label
                        )
                        .Pad(0, 0, 0, 2)
                )
            )
                .Named(name)
                .Size(54, 40)
                .Selectable(out view.animator, out view.selectedAnimBoolParam, Motion("Selected").Show("Chosen"))
        );
}
