/*
 * Builds the stage for opening a package: the package itself, the cards that rise from it, and a
 * closing summary with the collect button. The code here only lays out nodes and defines motions;
 * the clips are handed to fields of the package, the reveal slots and the rewards panel for those
 * to play. Motions find their targets by node name, so the name constants here and in PackageModel
 * must match the nodes. The package sinks while it is torn, and the cards then start from that
 * lowered place.
 */
namespace Vantor.Velmora.Content;

/// <summary>The starlit stage on which card packages are torn open.</summary>
public static class PackageScreen
{
    private const float PackageHeight = 330;
    private const float PackageY = 10;
    /// <summary>
    /// Shared by the end of the tearing, the clips that follow it and the start of a card's rise.
    /// It must stay one value, or the cards would no longer come out of the package.
    /// </summary>
    private const float Lowered = -290;
    /// <summary>
    /// A card's flight is measured from this height, so it starts at Lowered - RevealY = -290 - 90
    /// = -380, which is -290 on the screen.
    /// </summary>
    private const float RevealY = 90;
    /// <summary>
    /// This name and the two below are used both to create a node and to address it in a motion.
    /// </summary>
    private const string Stage = "Stage";
    private const string Flight = "Flight";
    private const string Summary = "Summary";

    public static readonly AssetLink<PackageOpenMenu> Menu = FullScreen<PackageOpenMenu>(
        "Card pack",
        menu =>
        {
            menu.packageShowDuration = 0.5f;
            // Later nodes lie over earlier ones: the cards rise from behind the package, the tap
            // area covers the package to catch the opening tap, and the rewards panel comes on
            // top.
            return Node(
                "Opening",
                Node("Reveals", Items(out menu.packageRewardItems, Reveal())).At(0, RevealY),
                menu.packageItem = Package(),
                menu.packageOpenButton = TapArea()
                    .Named("Open pack")
                    .Holding(Title("Tap to open!", 32).Size(320, 50).At(0, -250).Pulse()),
                menu.packageRewardsPanel = RewardsPanel(menu)
            );
        },
        backdrop: () =>
            Backdrop(Palette.Ink, Palette.Violet)
                .Holding(
                    Rays(820, Palette.Lavender.WithAlpha(0.45f)),
                    Glow(520, Palette.Gem.WithAlpha(0.55f)),
                    Effects.Glitter(420, 700)
                )
    );

    private static PackageItem Package() =>
        View<PackageItem>(package =>
        {
            // The lower renderer is the wrapper's body and the upper one is the strip.
            var model = PackageModel.Build(out package.downRenderer, out package.upRenderer);
            var view = ModelView(model, PackageHeight, PackageModel.Height, yaw: 0).At(0, 0);
            // Idle ends after 3 seconds with the values it began with, a turn of -18 and a height
            // of 0.05, so it loops without a jump. The stage node carries the sinking and
            // shrinking, while the wrapper inside it carries the swaying and squashing, so the two
            // kinds of movement don't overwrite each other.
            return Node("Package", Node(Stage, view).At(0, PackageY))
                .Stretch()
                .Animated(
                    out package.packageAnimator,
                    Motion(out package.idleAnimation, "Idle")
                        .TurnY(PackageModel.Wrapper, (0, -18), (1.5f, 18), (3, -18))
                        .MoveY(
                            PackageModel.Wrapper,
                            (0, 0.05f),
                            (0.75f, 0.12f),
                            (1.5f, 0.05f),
                            (2.25f, 0.12f),
                            (3, 0.05f)
                        )
                        .Looping(),
                    Tearing(Motion(out package.openPackageAnimation, "Open")),
                    Torn(Motion(out package.packageActionAnimation, "Deal", 0.6f))
                        .Squash(PackageModel.Wrapper, (0, 1), (0.07f, 0.88f), (0.2f, 1.08f), (0.4f, 1)),
                    Torn(Motion(out package.packageCloseCycleAnimation, "Close")).Scale(Stage, (0, 1), (0.2f, 0))
                );
        });

    /// <summary>
    /// The phases overlap on purpose: the package shakes until 0.32, the strip flies off from 0.32
    /// to 0.7 and is then switched off, and the stage sinks from 0.5 to 0.8. The whoosh at 0.3
    /// comes just ahead of the strip. Move these times together.
    /// </summary>
    private static MotionClip Tearing(MotionClip clip) =>
        clip.TurnZ(PackageModel.Wrapper, (0, 0), (0.08f, 5), (0.16f, -6), (0.24f, 6), (0.32f, 0))
            .Squash(PackageModel.Wrapper, (0, 1), (0.3f, 0.88f), (0.4f, 1.08f), (0.55f, 1))
            .MoveX(PackageModel.Strip, (0.32f, 0), (0.7f, -2.4f, Ease.InQuad))
            .MoveY(PackageModel.Strip, (0.32f, 0), (0.7f, 1, Ease.OutQuad))
            .TurnZ(PackageModel.Strip, (0.32f, 0), (0.7f, 110))
            .Active(PackageModel.Strip, (0, true), (0.7f, false))
            .MoveY(Stage, (0.5f, 0), (0.8f, Lowered))
            .Call<PackageItem>(0.3f, static _ => InterfaceSounds.Play(Sounds.Whoosh));

    /// <summary>
    /// Repeats the state in which Tearing ends, with the strip gone and the stage lowered, so that
    /// the later clips hold it themselves. Without this, dealing or closing could show a whole
    /// package at its first height.
    /// </summary>
    private static MotionClip Torn(MotionClip clip) => clip.Hide(PackageModel.Strip).MoveY(Stage, (0, Lowered));

    /// <summary>
    /// The animator sits on the outer node and moves only Flight inside it. Waiting has no keys, so
    /// Flight stays hidden until Rise shows it. Rise sounds a flip at once and a sparkle at 0.25,
    /// while the card is still growing; Leave carries the card 420 to the right within 0.22 seconds
    /// and switches it off there.
    /// </summary>
    private static PackageRewardItem Reveal() =>
        View<PackageRewardItem>(slot =>
            Node(
                    "Reveal",
                    Node(
                            Flight,
                            Glow(460),
                            new CardViews(230).Face(slot).At(0, 0),
                            Effects.Sparkle().Scaled(2.4f).Automatic()
                        )
                        .At(0, 0)
                        .Hidden()
                )
                .At(0, 0)
                .Animated(
                    out slot.animator,
                    Motion("Waiting"),
                    Motion(out slot.playAnimation, "Rise")
                        .Show(Flight)
                        .MoveY(Flight, (0, Lowered - RevealY), (0.4f, 0, Ease.OutBack))
                        .Scale(Flight, (0, 0.5f), (0.45f, 1, Ease.OutBack))
                        .TurnZ(Flight, (0.1f, 0), (0.3f, -5), (0.6f, 0))
                        .Call<PackageRewardItem>(0, static _ => InterfaceSounds.Play(Sounds.Flip))
                        .Call<PackageRewardItem>(0.25f, static _ => InterfaceSounds.Play(Sounds.Sparkle)),
                    Motion(out slot.destroyAnimation, "Leave")
                        .Active(Flight, (0, true), (0.22f, false))
                        .MoveX(Flight, (0, 0), (0.22f, 420, Ease.InQuad))
                        .TurnZ(Flight, (0, 0), (0.22f, -24))
                )
        );

    /// <summary>
    /// Takes the menu as well because the collect button stands in this panel but belongs to a
    /// field of the menu.
    /// </summary>
    private static PackageRewardsPanel RewardsPanel(PackageOpenMenu menu) =>
        View<PackageRewardsPanel>(panel =>
        {
            // Three cards of 124 and two gaps of 14 make 400, the same width as the description
            // above them.
            var cards = new CardViews(124);
            var summary = Column(
                panel.descriptionText = Title(size: 24).Width(400),
                Grid(3, cards.Size, Items(out panel.cardRewardItems, SummaryCard(cards)))
                    .Gap(14)
                    .Align(Alignment.Center),
                Row(Icon(Icons.StarBank, 30), Number("Duplicates turn into stars", 16)),
                menu.collectButton = Button("Collect", size: 26).Size(230, 66)
            );
            // The summary starts hidden and Shut leaves it so; Open shows and grows it. Close
            // switches it off at 0.15, just as its scale reaches 0.
            return Node("Rewards", summary.Named(Summary).Gap(24).At(0, 20).Hidden())
                .Stretch()
                .Animated(
                    out panel.animator,
                    Motion("Shut"),
                    Motion(out panel.openAnimation, "Open")
                        .Show(Summary)
                        .Scale(Summary, (0, 0.3f), (0.32f, 1, Ease.OutBack))
                        .Call<PackageRewardsPanel>(0, static _ => InterfaceSounds.Play(Sounds.Reward)),
                    Motion(out panel.closeAnimation, "Close")
                        .Active(Summary, (0, true), (0.15f, false))
                        .Scale(Summary, (0, 1), (0.15f, 0, Ease.InQuad))
                );
        });

    /// <summary>
    /// Pick hands out only the chip, so the mark can be hidden without touching the card. Its
    /// offset of -10 lets it stick out over the card's left edge.
    /// </summary>
    private static CardRewardItem SummaryCard(CardViews cards) =>
        View<CardRewardItem>(card =>
            cards
                .Face(card)
                .Holding(
                    Chip("NEW", Palette.Danger)
                        .At(Alignment.TopLeft, -10, -22)
                        .Turned(14)
                        .Pulse()
                        .Pick(out card.newImage)
                )
        );
}
