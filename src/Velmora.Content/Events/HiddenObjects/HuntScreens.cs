/*
 * Builds the hunt's progress popup and the main screen entry that leads to it. Entry links the
 * popup through hiddenObjectPopupReference and puts its button inside a separate view of states.
 * HiddenObjectsContent places the entry over the board and then moves those states to the left
 * column, while the effect stays behind.
 */
namespace Vantor.Velmora.Content;

/// <summary>The hunt's popup, and its button on the main screen.</summary>
internal static class HuntScreens
{
    public static readonly AssetLink<HiddenObjectPopup> Progress = Popup<HiddenObjectPopup>(
        "Hide and seek",
        menu =>
            Column(
                    menu.closeButton = CloseButton(),
                    Showcase(Icons.Magnifier, 96),
                    Body("Golden trinkets glitter around the island. Tap every one between your rolls."),
                    (menu.progressBar = Bar(Palette.Confirm, 270, 30)).Holding(
                        menu.progressText = Number(size: 19).Stretch()
                    ),
                    Inset(Row(Items(out menu.rewardsCollection, Reward())).Gap(14)).Pad(14, 14, 14, 22),
                    menu.claimButton = Button("Claim").Width(200)
                )
                .Gap(12)
    );

    public static HiddenObjectUIExtension Entry(VelmoraMainMenu menu) =>
        View<HiddenObjectUIExtension>(entry =>
        {
            entry.hiddenObjectPopupReference.menuRes = Progress;
            // Button and badge both start hidden, so nothing shows until a state brings them out.
            // The progress text is the button's own "Caption" part.
            entry.openMenuButton = menu.LockedWhileAdvancing(
                    MainScreenSlots.SideButton(Icons.Magnifier, "Hunt", Tone.Gem)
                )
                .Pick(out entry.progressText, "Caption")
                .Holding(Badge("!").Hidden())
                .At(0, 0)
                .Hidden();
            // None shows nothing, Hunting shows the button, and Ready adds the badge. The motions
            // find their targets by name, so these strings must keep matching the parts.
            entry.states = View<UIStates>(_ =>
                    Node("Hunt state", entry.openMenuButton).Size(MainScreenSlots.SideButtonSize)
                )
                .States(Motion("None"), Motion("Hunting").Show("Hunt"), Motion("Ready").Show("Hunt").Show("Badge"));
            entry.effect = Effects.Group(
                Effects.Sparkle(),
                Effects.Fountain(Icons.Star, 7),
                Effects.Sound(Sounds.Sparkle)
            );
            return Node("Hidden objects", entry.states, entry.effect).Stretch();
        });

    private static UIItem Reward() =>
        View<UIItem>(item => item.Slot(ItemCard(color: Palette.Orange)).Holding(item.Slot(Quantity())).Named("Reward"));
}
