/*
 * Lays out the see-through menu over the knife range and fills the fields of KnifeHitMenu with
 * labels, sounds, banners and buttons. Content sets the plain values first and then builds the
 * tree; Rewards, ProgressBar and SecondChance store their parts in the menu as they make them.
 * Rewards has to run before ProgressBar, because the milestone cards take the tray's transform as
 * the target of their flight.
 */
namespace Vantor.Velmora.Content;

/// <summary>The counters, banners and second-chance panel in front of the knife range.</summary>
public static class KnifeHitScreen
{
    private const float RewardSize = 46;

    public static readonly AssetLink<KnifeHitMenu> Menu = FullScreen<KnifeHitMenu>(null, Content, seeThrough: true);

    private static SceneObject Content(KnifeHitMenu menu)
    {
        menu.stageTextFormat = "Stage {0}";
        menu.rewardsPopupOpenDelay = 1.4f;
        menu.introAudio = Effects.Sound(Sounds.Unlock).Pooled();
        menu.failAudio = Effects.Sound(Sounds.Denied).Pooled();
        menu.throwAudio = Effects.Sound(Sounds.Swing, 0.6f, 1.3f).Pooled();
        menu.appleHitAudio = Effects.Sound(Sounds.Gem).Pooled();
        menu.scoreNumberEffectDefault = Fighters.Number(Palette.White, 24);
        menu.scoreNumberEffectAppleHit = Fighters.Number(Palette.Green, 32);
        menu.scoreNumberEffectBoardBreak = Fighters.Number(Palette.Sun, 48);
        var rewards = Rewards(menu);
        // The first child covers the whole screen and lies beneath the rest, so the buttons that
        // follow stay within reach above it. Knife icons are 38 high in rows of 24, so neighbours
        // overlap and the stack stays short.
        return Node(
            "Range",
            Node("Throw").Stretch().Blocking(),
            menu.stageText = Ribbon(width: 250).At(Alignment.Top, y: -6),
            menu.backButton = CloseButton(),
            Grid(1, new Vector2(40, 24), Items(out menu.knives, KnifeIcon()))
                .Gap(0)
                .On(Chrome.Rounded, Palette.Smoke)
                .Pad(2, 12)
                .At(Alignment.BottomLeft, 4, 96),
            Node("Score spot").Size(0).At(120, -90).Pick(out menu.scoreEffectTarget),
            rewards,
            ProgressBar(menu, rewards.Transform).At(Alignment.Top, y: -148),
            menu.introImage = Banner("Tap to throw!", Tone.Info).At(0, 30),
            menu.failImage = Banner("Clang!", Tone.Danger).At(0, 30),
            menu.appleHitImage = Banner("Juicy!", Tone.Confirm, 190).At(120, -190),
            SecondChance(menu).At(Alignment.Bottom, y: 84)
        );
    }

    /// <summary>
    /// Starts at scale 0, so a banner cannot be seen until something enlarges it.
    /// </summary>
    private static Image Banner(string text, Color tone, float width = 300) =>
        Ribbon(text, tone, width).Whole().Named("Banner").Scaled(0).Require<Image>();

    /// <summary>
    /// Two icons share one place: a faint one at 20% and a full one in the slot, so the faint one
    /// still marks the knife when the slot's icon is gone.
    /// </summary>
    private static UIItem KnifeIcon() =>
        View<UIItem>(item =>
            Node(
                "Knife",
                Icon(Icons.Knife, 38).Tinted(Palette.White.WithAlpha(0.2f)).At(0, 0),
                item.Slot(Icon(Icons.Knife, 38).At(0, 0))
            )
        );

    /// <summary>
    /// The slots in the row give the resting places, while the cards lie in a separate stretched
    /// node outside the row's layout, so moving a card does not shift the others. Slots and cards
    /// share RewardSize to fit each other.
    /// </summary>
    private static SceneObject Rewards(KnifeHitMenu menu) =>
        menu.currentRewardArea = Node(
                "Won",
                Row(Items(out menu.currentRewardPositions, Node("Slot").Size(RewardSize).RectNode)).Gap(8).At(0, 3),
                Node("Cards", Items(out menu.currentRewardItems, MinigameRewards.Item(RewardSize).At(115, 3))).Stretch()
            )
            .On(Chrome.Rounded, Palette.Smoke)
            .Size(290, 66)
            .At(Alignment.Bottom, y: 10);

    /// <summary>
    /// The score comes after the milestones among the bar's children, so it is layered over them.
    /// </summary>
    private static KnifeHitProgressBar ProgressBar(KnifeHitMenu menu, Transform rewards) =>
        menu.stageProgressBar = View<KnifeHitProgressBar>(bar =>
            (bar.fillImage = Bar(Palette.Confirm, 330, 26)).Holding(
                Node("Milestones", Items(out bar.rewardItems, Milestone(rewards))).Stretch(4, 0, 4, 0),
                menu.scoreText = Number("", 16).Stretch()
            )
        );

    /// <summary>
    /// Both backgrounds must be set before the node is built, since bg starts with the unfinished
    /// one. The flight eases X and Y differently, which bends its path: halfway through the 0.55
    /// seconds, X has covered 75% of its way and Y 12.5%.
    /// </summary>
    private static KnifeHitRewardView Milestone(Transform rewards) =>
        View<KnifeHitRewardView>(card =>
        {
            (card.completedBg, card.notCompletedBg) = (Chrome.CardFace(Palette.Green), Chrome.CardFace(Palette.Blue));
            var node = Node(
                    "Milestone",
                    card.seperation = Picture(Chrome.Pill, 5, 22)
                        .Tinted(Palette.Parchment)
                        .At(Alignment.Bottom, y: -17),
                    card.bg = Cover(Palette.White, card.notCompletedBg),
                    card.rewardIcon = Icon(size: 32).At(0, 4),
                    card.rewardAmount = Quantity(size: 13),
                    card.rewardCompletedIcon = Icon(Icons.Check, 24).Pin(Alignment.TopRight, -3, -3).PopIn().Hidden()
                )
                .Size(RewardSize)
                .Pin(Alignment.Top, y: 36)
                .With(
                    card.transformTweener = new TransfromTweener
                    {
                        target = rewards,
                        duration = 0.55f,
                        moveXEase = Ease.OutQuad,
                        moveYEase = Ease.InCubic,
                    }
                );
            return node.Holding(
                Effects.Group(Effects.Sound(Sounds.Coin), Effects.Sparkle()).PlayedBy(card.OnCollected)
            );
        });

    /// <summary>
    /// The price and the number of retries come from the points table, read once here, so the panel
    /// and the table agree. The panel starts hidden and is stored as buttonsParent, which gives the
    /// menu its handle on the whole of it.
    /// </summary>
    private static SceneObject SecondChance(KnifeHitMenu menu)
    {
        var points = KnifeHitContent.Points;
        menu.baseGemCost = new ContentCost(Payments.Gems, points.secondChanceGems);
        menu.maxOptionalTryCount = points.secondChances;
        (menu.secondChanceTryAgain, menu.secondChanceBetterLuck) = ("Oops! Try again?", "Better luck next time");
        var leave = Button("Leave", Tone.Quiet).Size(130, 64);
        leave.Clicked.Bind(menu, static range => range.Leave());
        return Panel(
                menu.secondChanceText = Heading("", 24).Wide(),
                Row(
                        Heading("Retries", 17),
                        menu.optionLeftInfoText = Heading("", 17),
                        Space(14),
                        // Named as what the player holds: bare beside the count, the balance read as the retry's price.
                        Body("You have", 15),
                        menu.gemQuantityView = TopBar.Currency(Items.Gems).Whole()
                    )
                    .Gap(6),
                Row(
                    leave,
                    menu.secondChanceButton = GemButton(menu, "Retry", Tone.Violet),
                    menu.getGemButton = GemButton(menu, "Get gems", Tone.Info)
                )
            )
            .Named("Second chance")
            .Width(350)
            .Blocking()
            .PopIn(0.35f)
            .Hidden()
            .Pick(out menu.buttonsParent);
    }

    /// <summary>
    /// Adds one icon and one price per button, so the same index in both lists belongs to the same
    /// button: 0 is Retry and 1 is Get gems, in the order SecondChance makes them. The parts are
    /// picked by name, so the button from PriceButton must hold an "Icon" and a "Price".
    /// </summary>
    private static Button GemButton(KnifeHitMenu menu, string caption, Color tone)
    {
        var button = PriceButton(Icons.Gem, tone: tone, caption: caption)
            .Pick(out Image icon, "Icon")
            .Pick(out Label price, "Price");
        menu.secondChanceCostIcons.Add(icon);
        menu.secondChanceCostTexts.Add(price);
        return button.Named(caption).Size(140, 64);
    }
}
