namespace Vantor.Velmora.Content;

/// <summary>What the main screen says in passing: hints, banners and floating labels.</summary>
public static class Notices
{
    private const float TownTabX = ScreenWidth / 5;

    /// <summary>A player of floating labels, which stack downwards from it.</summary>
    public static LabelEffectPlayer Labels() =>
        View<LabelEffectPlayer>(player =>
            Node("Labels", player.labelEffectTemplate = FloatingLabel())
                .Size(0)
                .Set(_ => (player.spacing, player.labelFloat) = (4, LabelFloat))
        );

    /// <summary>The board's labels, which rise at most so far to clear the hero before they go below it instead.</summary>
    internal static MainMenuLabelEffectPlayerLocator FloatingLabels(float highestRise) =>
        View<MainMenuLabelEffectPlayerLocator>(locator =>
        {
            locator.labelEffectPlayer = Labels();
            locator.labelEffectPlayer.highestRise = highestRise;
            return locator.labelEffectPlayer;
        });

    private const float HintWidth = 304;

    internal static MainMenuNothingHappenedEffect UpgradeHint(VelmoraMainMenu menu) =>
        menu.nothingHappenedEffect = View<MainMenuNothingHappenedEffect>(hint =>
            Node(
                    "Upgrade hint",
                    Panel(
                            Row(
                                Icon(Icons.Hammer, 44),
                                Column(Heading("A quiet square", 19), Body("Gold enough to build in town!", 14))
                                    .Gap(0)
                                    .Wide()
                            )
                        )
                        // Low, on one line of text right over the hero's bars: taller, it hid the squares in front of
                        // the hero and whoever stood on them; as wide as the screen, it lay over a square wherever it
                        // went. Where a figure, a square's prop or a control lies there even so, it moves aside or up.
                        .Pad(14, 3, 16, 5)
                        .Width(HintWidth)
                        .At(Alignment.Bottom, y: 226)
                        // Faded out it stays where it was, and it caught the taps meant for a page opened over it.
                        .Set(static panel => panel.Require<Image>().ReceivesPointer = false)
                        .Faded()
                        .Animated(
                            out hint.animator,
                            Motion(out hint.openAnimState, "Open")
                                .Alpha("", (0, 0), (0.12f, 1))
                                .Scale("", (0, 0.6f), (0.3f, 1, Ease.OutBack)),
                            Motion(out hint.closeAnimState, "Close").Alpha("", (0, 1), (0.2f, 0))
                        ),
                    Icon(Icons.ArrowDown, 40)
                        .Named("Town arrow")
                        .At(Alignment.Bottom, TownTabX + 16, 62)
                        .Animated(
                            out hint.buildButtonHighlightAnimator,
                            Motion("Point").MoveY("", (0, 0), (0.35f, 10), (0.7f, 0)).Looping()
                        )
                )
                .Stretch()
                // Its top no higher than the foot of the buttons down the screen's left side.
                .Set(_ => hint.highestRise = 260)
        );

    internal static ButtonTutorialEffect GoReminder(VelmoraMainMenu menu) =>
        menu.goBtnPressReminderEffect = View<ButtonTutorialEffect>(_ =>
            Node("Go reminder", Icon(Icons.Hand, 64).At(64, -34).Bob(10, 0.8f)).Size(0).At(0, 0).Hidden()
        );

    internal static EnemiesScaledEffect EnemiesScaled(VelmoraMainMenu menu) =>
        menu.enemiesScaledEffect = View<EnemiesScaledEffect>(effect =>
        {
            effect.audioEffects = [Effects.Sound(Sounds.Curse)];
            effect.originalText = "Stronger enemies";
            // Across the hero's bars for the moment it shows, its skull on the ribbon's end: the boss that it speaks of
            // stands at the board's far side, over the board it hid the squares in front of the hero, and over the
            // ribbon's top the chest on the board's near corner.
            var banner = (effect.descriptionText = Ribbon("", Tone.Danger))
                .At(Alignment.Bottom, y: 167)
                .Faded()
                .Holding(Icon(Icons.Skull, 54).Pin(Alignment.Left, x: 44).Wiggle())
                .Animated(
                    out effect.animator,
                    Motion(out effect.openAnim, "Open")
                        .Alpha("", (0, 0), (0.1f, 1))
                        .Scale("", (0, 1.8f), (0.4f, 1, Ease.OutBack)),
                    Motion(out effect.closeAnim, "Close").Alpha("", (0, 1), (0.3f, 0)).MoveY("", (0, 0), (0.3f, 40))
                );
            return Node("Enemies scaled", banner).Holding(effect.audioEffects).Stretch();
        });

    internal static MinusReviveObject MinusHeart(VelmoraMainMenu menu) =>
        menu.minusReviveObject = View<MinusReviveObject>(view =>
            Amount(Icons.HeartBroken, "-1", 26)
                .Named("Minus heart")
                .At(Alignment.Top, 168, -52)
                .Faded(0)
                .Animated(
                    out view.animator,
                    Motion("Away"),
                    Motion(out view.actionState, "Spent")
                        .Alpha("", (0, 1), (0.9f, 1), (1.3f, 0))
                        .MoveY("", (0, 20), (1.3f, -40, Ease.OutQuad))
                        .Scale("", (0, 0.4f), (0.25f, 1, Ease.OutBack))
                )
        );

    // The motion is on an inner part, since the player moves the label itself to its line.
    // How far a label floats up while it shows.
    private const float LabelFloat = 26;

    private static LabelEffect FloatingLabel() =>
        View<LabelEffect>(effect =>
            Node(
                    "Floating label",
                    Row(effect.iconImage = Icon(size: 30), effect.label = Number(size: 21))
                        .Named("Pill")
                        .On(Chrome.Pill, Palette.Smoke)
                        .Gap(6)
                        .Pad(16, 0)
                        .Height(38)
                        .At(0, 0)
                        .Faded()
                )
                .Size(0, 38)
                .At(0, 0)
                .Hidden()
                .With(
                    effect.animation = new TweenPlayer
                    {
                        Clip = Motion("Float")
                            .Scale("Pill", (0, 0.3f), (0.25f, 1, Ease.OutBack))
                            .MoveY("Pill", (0, 0), (1.9f, LabelFloat, Ease.Linear))
                            .Alpha("Pill", (1.5f, 1), (1.9f, 0))
                            .Call<LabelEffect>(1.9f, static label => label.OnAnimationEnd()),
                    }
                )
        );
}
