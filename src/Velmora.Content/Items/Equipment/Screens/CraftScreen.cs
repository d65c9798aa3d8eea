/*
 * Lays out the crafting menu and hands its widgets to the fields of CraftMenu, which works with
 * them from then on. Bench builds the upper half with the result, the stat change and the picks;
 * the drawer below holds the buttons, the filters and a shelf of cards from PickableCard. Effects
 * are attached last, because they need the buttons and the result card to exist.
 */
namespace Vantor.Velmora.Content;

/// <summary>The workbench: the picked items under their result, over the drawer to pick them from.</summary>
public static class CraftScreen
{
    /// <summary>
    /// The bench begins 84 below the top and is 300 tall, so it ends at 384 and leaves a gap of 4
    /// above the drawer. Change these numbers together.
    /// </summary>
    private const float DrawerTop = 388;
    /// <summary>
    /// Side of the side picks; the main pick is 8 larger, 72, to stand out from them.
    /// </summary>
    private const float PickSize = 64;

    public static readonly AssetLink<CraftMenu> Menu = FullScreen<CraftMenu>(
        null,
        menu =>
        {
            // The menu's fields are assigned inside these arguments, which C# evaluates in order,
            // so they are all set once Node returns. The filter bar in menu.filters is the
            // exception: it is filled here, not created, and must exist beforehand.
            var page = Node(
                "Craft screen",
                Bench(menu).Size(ScreenWidth, 300).At(Alignment.Top, y: -84),
                Ribbon("Craft", Tone.Gold, 300).At(Alignment.Top, y: -10),
                GearCards.Drawer(
                    DrawerTop,
                    0,
                    Row(
                            menu.autoCraftButton = Button("Auto craft", Tone.Info, size: 18).Size(154, 52),
                            Spacer(),
                            menu.craftButton = Button("Craft", Tone.Confirm, Icons.Hammer, size: 18)
                                .Size(140, 52)
                                .Pulse()
                        )
                        .Width(408),
                    GearCards.Filters(menu.filters),
                    GearCards.Shelf(Items(out menu.itemPanelCollection, PickableCard()))
                ),
                menu.closeButton = CloseButton()
            );

            // One group serves both buttons, so the sparkle and the two sounds are built once and
            // play together.
            var forge = Effects.Group(
                Effects.Sparkle(),
                Effects.Sound(Sounds.Anvil),
                Effects.Sound(Sounds.Reward, 0.7f)
            );
            // The effect is held by the parent of the result card, which makes it play around the
            // result. The card has a parent only after Bench has placed it, so this cannot move
            // above the page.
            menu.previewItemPanel.Transform.Parent!.Holding(forge);
            // The effect is passed to Bind as an argument, which lets the handler be static and
            // capture nothing.
            menu.craftButton.Clicked.Bind(forge, static effect => effect.Play());
            menu.autoCraftButton.Clicked.Bind(forge, static effect => effect.Play());
            menu.softVibration = Effects.Vibration().Pooled();
            return page;
        }
    );

    /// <summary>
    /// The change line's format is built in two steps. Colours in single braces are written in now,
    /// while doubled braces leave {0}, {1:0.#} and {2:0.#} for the panel to fill later. With "ATK",
    /// 12 and 15.5 the line reads "ATK 12 &gt; 15.5", the old value in the danger tint and the new
    /// one in green; at most one decimal is shown.
    /// </summary>
    private static SceneObject Bench(CraftMenu menu) =>
        Node(
            "Bench",
            Stack(Rays(230, Palette.Lavender.WithAlpha(0.5f)), Glow(170), menu.previewItemPanel = GearCards.Card(100))
                .Named("Result")
                .At(0, 92),
            Caption("Pick gear of one kind and rarity.\nThe first pick rises to the next rarity.", 14)
                .Size(400, 38)
                .At(0, -124),
            menu.craftChangeItemPanel = View<CraftChangeItemPanel>(line =>
                Stack(line.label = Number(size: 18))
                    .Named("Change")
                    .On(Chrome.Pill, Palette.Smoke)
                    .Pad(16, 3)
                    .At(0, 20)
                    .Set(_ =>
                        line.format =
                            $"{{0}} <color=#{Palette.Danger.Lighter(0.3f).ToHex()}>{{1:0.#}}</color> > <color=#{Palette.Green.ToHex()}>{{2:0.#}}</color>"
                    )
            ),
            Icon(Icons.ArrowUp, 26).At(0, -12),
            Row(
                    menu.mainSelectedItemPanel = GearCards.Card(PickSize + 8, pressable: true).Named("Main pick"),
                    Row(Items(out menu.sideSelectedItemPanelCollection, GearCards.Card(PickSize, pressable: true)))
                        .Named("Side picks")
                        .Gap(6)
                )
                .Named("Picks")
                .Gap(6)
                .At(0, -64)
        );

    /// <summary>
    /// Template for the cards on the shelf. The "Worn" chip and the check mark start hidden and are
    /// handed to the card's fields, so that the card can show them for its own item. The cover is
    /// stretched over the whole face to dim a picked card, and the pop sound is held by the card
    /// itself.
    /// </summary>
    private static VelmoraItemPanel PickableCard()
    {
        var card = GearCards.Card(pressable: true, dots: true);
        return card.Holding(
            Chip("Worn", Palette.Violet, 10).At(Alignment.TopLeft, -1, 3).Hidden().Pick(out card.equippedVisual),
            card.craftingVisual = Node("Picked", Icon(Icons.Check, 40).At(0, 0).PopIn())
                .On(Chrome.Rounded, Palette.Ink.WithAlpha(0.55f))
                .Stretch(1)
                .Hidden(),
            card.craftingAudio = Effects.Sound(Sounds.Pop)
        );
    }
}
