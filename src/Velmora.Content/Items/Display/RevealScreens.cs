/*
 * Lays out three popups that differ in title, colour and emblem and share the rest through Reveal.
 * Reveal sets the timing and the parts of ItemDisplayMenu, and Entry is the template for each
 * reward in its grid. A reward stays hidden until its state "Appear" is played.
 */
namespace Vantor.Velmora.Content;

/// <summary>Rewards that pop up one after another over the darkened game.</summary>
public static class RevealScreens
{
    /// <summary>
    /// The one popup with a note about chests. The note starts hidden, so it must be switched on
    /// through menu.chestNote when it applies.
    /// </summary>
    public static readonly AssetLink<ItemDisplayMenu> Purchase = Popup<ItemDisplayMenu>(
        null,
        menu =>
            Reveal(
                menu,
                "It's yours!",
                Tone.Confirm,
                Icons.Gift,
                menu.chestNote = Chip("Chests open on the board, at your next stop.", Palette.Night, 15)
                    .Named("Chest note")
                    .Hidden()
                    .Whole()
            ),
        order: GameCanvasOrder.OverShop
    );
    public static readonly AssetLink<ItemDisplayMenu> GearDraw = Popup<ItemDisplayMenu>(
        null,
        menu => Reveal(menu, "New gear!", Tone.Gold, Icons.Chest3),
        order: GameCanvasOrder.OverShop
    );
    public static readonly AssetLink<ItemDisplayMenu> PetDraw = Popup<ItemDisplayMenu>(
        null,
        menu => Reveal(menu, "New friends!", Tone.Gem, Icons.Pet),
        order: GameCanvasOrder.OverShop
    );

    /// <summary>
    /// The note may be null, as it is for the two draws; the column then has no such line.
    /// </summary>
    private static SceneObject Reveal(
        ItemDisplayMenu menu,
        string title,
        Color tone,
        Sprite emblem,
        SceneObject? note = null
    )
    {
        (menu.initialDelay, menu.delayBetweenItemDrops) = (0.35f, 0.16f);
        menu.currencyBackgroundSprite = Chrome.CardFace(Palette.Teal);
        menu.softVibration = Effects.Vibration().Pooled();
        return Column(
            Ribbon(title, tone),
            Showcase(emblem, 80),
            Inset(
                Grid(4, 68, Items(out menu.itemCollection, Entry()))
                    .Set(static grid => grid.Require<GridLayout>().AlignsShortRow = true)
            ),
            note,
            menu.button = Button("Collect")
        );
    }

    /// <summary>
    /// The states component and the animator sit on the outer node "Reward", which stays active
    /// while the card inside it is hidden.
    /// </summary>
    private static DisplayItem Entry() =>
        View<DisplayItem>(entry =>
            entry.uiStates = View<UIStates>(states =>
            {
                // The card starts hidden, so the clip has to show it as well as scale it; without
                // Show the pop would play unseen.
                var appear = Pop("Appear", "Item")
                    .Show("Item")
                    .Call<UIStates>(0, static _ => InterfaceSounds.Play(Sounds.Pop));
                // Hashed from the name of the clip itself, so the state still matches if the clip
                // is renamed.
                states.states = [StateHash.Of(appear.Name)];
                // "Waiting" comes first and changes nothing, which leaves the card hidden until
                // "Appear" is asked for.
                return Node(
                        "Reward",
                        (entry.itemIcon = ItemCard(color: Palette.White, size: 68))
                            .Pick(out entry.itemBackground, "Frame")
                            .Holding(
                                entry.itemAmount = Quantity(size: 17),
                                (entry.rarityLabel = Quantity(size: 12)).Named("Rarity"),
                                entry.infoPopupHandler = InfoBubble.InfoButton()
                            )
                            .Stretch()
                            .Hidden()
                    )
                    .Animated(out states.animator, Motion("Waiting"), appear);
            })
        );
}
