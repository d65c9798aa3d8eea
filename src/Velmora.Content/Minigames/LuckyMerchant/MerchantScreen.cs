/*
 * Builds the merchant's full-screen menu: an animated figure, a counter, three reels and a footer.
 * The reels are made first, since both the figure and the counter's row need them. From then on
 * events do the work: a reel's start and win and the menu's failure move the merchant, while each
 * reel plays its own sparkle, puff and ticks. The game's controllers spin the reels through the
 * fields filled here.
 */
namespace Vantor.Velmora.Content;

/// <summary>The lucky merchant, behind a counter with three reels in its front.</summary>
public static class MerchantScreen
{
    public static readonly AssetLink<LuckyMerchantMenu> Menu = FullScreen<LuckyMerchantMenu>(
        "Lucky merchant",
        menu =>
        {
            // This must run before the tree is built: Merchant binds to the events of these
            // controllers and the row below places them. Three cards of 134 units with two gaps of
            // 5 take 412 in all.
            menu.slotControllers =
            [
                Reel("Trinkets", Palette.Blue),
                Reel("Charms", Palette.Purple),
                Reel("Treasures", Palette.Orange),
            ];
            // The merchant comes before the counter's picture, which therefore covers his lower
            // half, and the reels come after it to stand on its front.
            return Node(
                "Stall",
                ModelView(Merchant(menu), 216, modelHeight: 2, yaw: 8).At(0, 216),
                Picture(Icons.BazaarCounter, ScreenWidth, 460).At(0, -32),
                Row(menu.slotControllers).Gap(5).At(0, -66),
                Footer(menu).At(Alignment.Bottom, y: 14),
                Effects.Sound(Sounds.Denied).PlayedBy(menu.OnFail),
                Effects.Sound(Sounds.Reward).PlayedBy(menu.OnPrize),
                View<LuckyMerchantRewardsExtension>(panel =>
                    Reels.PrizePanel(
                        "You won!",
                        panel.icon = Showcase(),
                        panel.desc = Heading(size: 24),
                        out panel.claimButton
                    )
                )
            );
        },
        backdrop: () => Cover(Palette.White, Icons.Bazaar)
    );

    /// <summary>
    /// Dresses the host in a turban and makes him act out the game. The figure has to be built
    /// before its animator can be fetched and bound.
    /// </summary>
    private static SceneObject Merchant(LuckyMerchantMenu menu)
    {
        var turban = new Model()
            .Ring(0.38f, 0.15f, Palette.Ivory)
            .Turn(-10, 0, 0)
            .At(0, 0.72f, -0.02f)
            .Ball(0.35f, Palette.Ivory)
            .Scale(1, 0.75f, 1)
            .At(0, 0.86f, -0.03f)
            .Ball(0.1f, Palette.Red)
            .Glossy()
            .At(0, 0.8f, 0.48f)
            .Ball(0.07f, Palette.Teal)
            .Scale(1, 2.6f, 0.6f)
            .At(0, 1.02f, 0.44f);
        var figure = Showfolk.Host(Palette.Amethyst, Palette.Gilt, Palette.Bark, turban).Build("Merchant");
        var acting = figure.Require<Animator>();
        // All the reels share the one animator, so the latest event decides what he plays. The
        // animator is passed to Bind as an argument, which lets the handlers be static and capture
        // nothing.
        foreach (var reel in menu.slotControllers)
        {
            reel.OnSpinStart.Bind(acting, static (animator, _) => animator.Play(RigClips.Cast.Name));
            reel.OnWin.Bind(acting, static (animator, _) => animator.Play(RigClips.Cheer.Name));
        }
        // Losing is taken from the menu's event, unlike the spin and the win, which come from each
        // reel.
        menu.OnFail.Bind(acting, static animator => animator.Play(RigClips.Hurt.Name));
        return figure;
    }

    /// <summary>
    /// Across the 410 units the token button spans -86 to 54 and the leave button 65 to 205. That
    /// leaves a gap of 11 between them and 119 on the left for the token counter.
    /// </summary>
    private static SceneObject Footer(LuckyMerchantMenu menu) =>
        Node(
                "Footer",
                TopBar.Currency(Items.Tokens).At(Alignment.Left),
                menu.getTokenButton = PriceButton(Icons.Token, tone: Tone.Info, caption: "Get tokens")
                    .Pick(out menu.getTokenPriceIcon, "Icon")
                    .Pick(out menu.getTokenPriceText, "Price")
                    .Size(140, 66)
                    .At(-16, 0),
                menu.exitButton = Button("Leave", Tone.Violet).Size(140, 66).At(Alignment.Right)
            )
            .Size(410, 66);

    private static LuckyMerchantSlotController Reel(string name, Color color) =>
        View<LuckyMerchantSlotController>(reel =>
        {
            // The result enters well above the window, which gives it room to slow down in view.
            (reel.initialPoolSize, reel.startSpeed) = (9, 760);
            reel.softVibration = Effects.Vibration().Pooled();
            var element = View<LuckyMerchantSlotElement>(view => Node("Ware", (view.icon = Icon(size: 60)).At(0, 0)));
            // Kept in locals because each effect is used twice: it is bound to an event here and
            // placed over the drum below. An effect that was only bound would have no place in the
            // tree.
            var (sparkle, puff) = (Effects.Group(Effects.Sparkle(), Effects.Sound(Sounds.Sparkle)), Effects.Puff());
            reel.OnWin.Bind(sparkle, static (effect, _) => effect.Play());
            reel.OnFail.Bind(puff, static (effect, _) => effect.Play());
            // The drum gets the reel and the element to repeat, and the picks hand the button's
            // inner icon and price to the controller. While spinning, the whole card rocks 0.7
            // degrees to either side every 0.24 seconds and ends each round at 0, so the loop is
            // smooth.
            return Card(
                    color,
                    Number(name, 18).Height(26),
                    Reels.Drum(reel, element, 108, 70).Holding(Node("Bursts", sparkle, puff).At(0, 0)),
                    Row(Icon(Icons.Luck, 24), reel.chanceText = Number(size: 18)).Gap(4),
                    reel.spinButton = PriceButton(Icons.Token, tone: Tone.Confirm)
                        .Pick(out reel.spinPriceIcon, "Icon")
                        .Pick(out reel.spinPriceText, "Price")
                        .Named("Spin")
                        .Size(112, 56)
                )
                .Pad(8, 10, 8, 14)
                .Gap(4)
                .Width(134)
                .Named(name)
                .Holding(Effects.Sound(Sounds.Tick).PlayedBy(reel.OnElementPassed))
                .Animated(
                    out reel.animator,
                    Motion(out reel.idleAnimState, "Idle"),
                    Motion(out reel.spinAnimState, "Spinning")
                        .TurnZ("", (0, 0), (0.06f, 0.7f), (0.18f, -0.7f), (0.24f, 0))
                        .Looping()
                );
        });
}
