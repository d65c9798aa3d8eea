/*
 * Builds the slot machine's full-screen menu: the cabinet with its reels and lever, the spin
 * button and the prize panel. One reel is made for each entry of RunSeconds, and the reels must
 * exist before Cabinet, which places them and ties the lever to the first. Timing lives in the
 * animation phases: each reel has its own ordinary run and stop, and Suspense supplies the slower
 * stops for promising spins. Sounds and bursts hang on the events of the reels and the menu.
 */
namespace Vantor.Velmora.Content;

using AnimationPhase = LuckySlotSlotController.AnimationPhase;
using StopPhase = LuckySlotSlotController.StopPhase;

/// <summary>The slot machine under its spotlights.</summary>
public static class SlotScreen
{
    /// <summary>
    /// Names both the state and the trigger that starts it; the menu gets the hash of the same
    /// string, so the three can't drift apart.
    /// </summary>
    private const string Reward = "Reward";
    private const int Bulbs = 11;

    // With five elements, these counts choose the one that is out of sight, so nobody sees it being forced.
    private const int ShortStop = 7;
    /// <summary>
    /// Five more than the short stop, one full round of the five elements, so both counts end on
    /// the same one: 7 and 12 both leave 2 when divided by 5.
    /// </summary>
    private const int LongStop = 12;

    // Each reel is still running when the one before it has made its slowest stop.
    private static readonly float[] RunSeconds = [0.6f, 1.8f, 3.3f];

    public static readonly AssetLink<LuckySlotMenu> Menu = FullScreen<LuckySlotMenu>(
        "Lucky slots",
        menu =>
        {
            menu.rewardPanelOpenDelay = 1.2f;
            menu.mediumVibration = Effects.Vibration(HapticPreset.MediumImpact).Pooled();
            menu.rewardAnimationTrigger = StateHash.Of(Reward);
            // Adds a layer to the graph the menu's animator already has. The prize appears at once
            // when the trigger fires, as the transition has no fade.
            menu.animator!.Graph.Layer()
                .State(Motion(Reward).Show("Prize"))
                .Transition(StateGraph.Empty, Reward, When.Fired(Reward), fade: 0);
            // Order matters: the first reel has the shortest run and also moves the lever.
            menu.slots = [.. RunSeconds.Select(Reel)];
            return Node(
                    "Hall",
                    Cabinet(menu).At(0, 58),
                    menu.spinButton = Button("Spin", size: 28)
                        .Pick(out menu.spinButtonText, "Label")
                        .Size(230, 76)
                        .At(Alignment.Bottom, y: 26),
                    Reels.PrizePanel(
                        "You won!",
                        Showcase(Icons.GoldPile),
                        menu.rewardText = Number(size: 38).Tinted(Palette.Sun),
                        out menu.claimButton
                    )
                )
                .With(menu.animPhaseHolder = Suspense());
        },
        backdrop: () => Cover(Palette.White, Icons.SlotHall)
    );

    /// <summary>
    /// The lever comes before the cabinet's picture, so its inner end is hidden behind it. The
    /// thrill effect at 110 lies over the third reel, whose middle is 106 + 3 = 109 units from the
    /// centre.
    /// </summary>
    private static SceneObject Cabinet(LuckySlotMenu menu) =>
        Node(
                "Cabinet",
                Rays(700, Palette.Sun.WithAlpha(0.3f)),
                Lever(menu.slots[0].OnSpinStart).At(196, -40),
                Cover(Palette.White, Icons.SlotCabinet),
                Node("Bulbs", Repeat(Bulbs, Bulb)).At(0, 140),
                Row(Icon(Icons.SlotSeven, 50), Icon(Icons.SlotSeven, 68), Icon(Icons.SlotSeven, 50))
                    .Gap(0)
                    .At(0, 208)
                    .Pulse(),
                menu.descriptionText = Number(size: 26).Tinted(Palette.Sun).Size(240, 40).At(0, 126),
                Row(menu.slots).Gap(3).At(0, -34),
                Row(Payout(2, SlotContent.Multipliers.Pair), Payout(3, SlotContent.Multipliers.Three))
                    .Gap(28)
                    .At(0, -196),
                Node("Text burst", menu.textChangeVfx = Effects.Sparkle()).At(0, 126),
                Node("Thrill", menu.thrillVfx = Effects.Hit(Palette.Danger).Scaled(2.4f)).At(110, -34),
                Node(
                        "Tray",
                        Effects
                            .Group(Effects.Fountain(Icons.Gold, 26), Effects.Sound(Sounds.Reward))
                            .PlayedBy(menu.OnWinPrize),
                        Effects.Group(Effects.Confetti(), Effects.Sound(Sounds.Fanfare)).PlayedBy(menu.OnThrice)
                    )
                    .At(0, -250)
            )
            .Size(400, 580);

    private static SceneObject Lever(DesignerEvent pulled)
    {
        // The knob drops 100 units in 0.15 seconds and springs back by 0.6, slightly past its
        // place. The player is restarted on each pull, so a new spin starts the motion from the
        // top.
        var pull = new TweenPlayer
        {
            Clip = Motion("Pull").MoveY("Knob", (0, 0), (0.15f, -100), (0.6f, 0, Ease.OutBack)),
        };
        pulled.Bind(pull, static player => player.Restart());
        return Node(
                "Lever",
                Picture(Chrome.CardFace(Palette.Gold), 48, 56).At(-6, -56),
                Picture(Chrome.BarTrack(Palette.Grey), 22, 140).At(2, 20),
                Icon(Chrome.Disc(Palette.Info), 40).Named("Knob").At(7, 84)
            )
            .With(pull);
    }

    private static SceneObject Bulb(int index)
    {
        // Spreads the bulbs from -70 to 70 degrees along a flattened arc. Bulb 0 lands near (-146,
        // 44), bulb 5 at (0, 130) and bulb 10 near (146, 44). The divisor is one less than the
        // count so that the last bulb reaches the end, and it is a float because integer division
        // would put nearly all of them at the start.
        float angle = MathX.Lerp(-70, 70, index / (Bulbs - 1f)) * MathX.Deg2Rad;
        return Lights.Bulb(index).At(155 * MathF.Sin(angle), 130 * MathF.Cos(angle));
    }

    private static SceneObject Payout(int matches, float multiplier) =>
        Row(Repeat(matches, _ => Icon(Icons.SlotBell, 34))).Holding(Number($" x{multiplier}", 22)).Gap(0);

    /// <summary>
    /// Before it starts to stop, a reel speeds up for 0.25 seconds and then holds full speed for
    /// its own time, which gives 0.85, 2.05 and 3.55 seconds for the three.
    /// </summary>
    private static LuckySlotSlotController Reel(float runSeconds) =>
        View<LuckySlotSlotController>(reel =>
        {
            reel.baseSpeed = 1400;
            reel.animationSettings = new()
            {
                accelerationPhase = new AnimationPhase { curve = HermiteCurve.EaseInOut(0, 0, 1, 1), duration = 0.25f },
                constantSpeedPhase = new AnimationPhase { curve = HermiteCurve.Constant(1), duration = runSeconds },
                stopPhase = Stop(ShortStop, speedLost: 0.85f),
            };
            // The element the drum repeats. It carries the blurred picture beside its icon, so the
            // controller can swap them.
            var element = View<LuckySlotSlotElement>(view =>
            {
                view.blurSprite = Icons.SlotBlur;
                return Node("Symbol", (view.contentIcon = Icon(size: 74)).At(0, 0));
            });
            return Reels
                .Drum(reel, element, 106, 84)
                .Holding(
                    Effects.Sound(Sounds.Whoosh).PlayedBy(reel.OnSpinStart),
                    Effects.Sound(Sounds.Tick, volume: 0.5f).PlayedBy(reel.OnElementPassed),
                    Node("Stop", Effects.Group(Effects.Hit(), Effects.Sound(Sounds.Land)).PlayedBy(reel.OnSpinFinish))
                        .At(0, 0)
                );
        });

    /// <summary>
    /// The more speed a stop takes away, the longer its last steps last: of 1400 units a second,
    /// 0.85 leaves 210 and 0.98 only 28. The high-speed phase peaks at 1.6 times the speed after
    /// 0.42 of its 1.4 seconds and returns to 1, so the stop that follows begins at the normal
    /// pace.
    /// </summary>
    private static LuckySlotAnimPhaseHolder Suspense() =>
        new()
        {
            thriceComingStop2 = Stop(ShortStop, speedLost: 0.9f),
            bigPrizeStop2 = Stop(ShortStop, speedLost: 0.93f),
            thriceComingStop = Stop(LongStop, speedLost: 0.96f),
            bigPrizeFinalStop = Stop(LongStop, speedLost: 0.98f),
            bigPrizeHighSpeed = new AnimationPhase
            {
                curve = HermiteCurve.Polyline((0, 1), (0.3f, 1.6f), (1, 1)),
                duration = 1.4f,
            },
        };

    /// <summary>
    /// The length of a stop is set in elements passed, not in seconds, so a greater loss of speed
    /// makes it last longer without changing where it ends.
    /// </summary>
    private static StopPhase Stop(int steps, float speedLost) =>
        new() { curve = HermiteCurve.Linear(0, 0, 1, speedLost), stepCountToStop = steps };
}
