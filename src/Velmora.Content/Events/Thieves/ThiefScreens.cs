/*
 * Builds the interface of a thief's fight: the screen with his loot, health and time, and the
 * panel that tells his roll. Fight takes its bars from Loot, which fills the menu's fields and
 * reads ThievesContent.Loot to space the rewards. RollNotice stands apart from the screen: it
 * returns the panel and hands out three empty places where the caller can put it.
 */
namespace Vantor.Velmora.Content;

/// <summary>The bars over a thief's fight, and the notice of his rolls.</summary>
internal static class ThiefScreens
{
    /// <summary>
    /// Shared by the health bar and the row of loot above it, so that a fraction of the row lies
    /// over the same fraction of the bar.
    /// </summary>
    private const float BarWidth = 290;

    // Under the main screen, whose counters take the flying loot.
    public static readonly AssetLink<ThiefMenu> Fight = FullScreen<ThiefMenu>(
        null,
        menu =>
            Node(
                "Thief fight",
                BattleScreen.Spotlight(),
                Loot(menu).At(Alignment.Top, y: -108),
                BattleScreen.Numbers()
            ),
        seeThrough: true,
        order: CanvasOrder.Pages
    );

    // Under the dice that it answers, or else low over the board, whichever the numbers of the hero's path leave clear.
    public static ThiefInfoPanel RollNotice(out SceneObject high, out SceneObject sky, out SceneObject low)
    {
        (high, low) = (NoticePlace("High").At(Alignment.Top, y: -236), NoticePlace("Low").At(Alignment.Bottom, y: 236));
        // Under the counters, between the side buttons: over the sky, where the chase leaves the boss below it.
        sky = NoticePlace("Sky").At(Alignment.Top, y: -MainScreen.TopHudBottom - 28);
        // The inner row carries the animation, so it can slide and fade while the outer panel
        // keeps whatever place it is given. It starts at alpha 0 to stay unseen before Tell, which
        // fades it in by 0.12 seconds, holds it until 1.9 and has it gone at 2.2.
        return View<ThiefInfoPanel>(panel =>
            NoticePlace("Thief roll")
                .At(Alignment.Top, y: -236)
                .Holding(
                    Row(Icon(Icons.Thief, 42), panel.thiefRolledText = Number(size: 18))
                        .Named("Notice")
                        .On(Chrome.Pill, Palette.Smoke)
                        .Gap(6)
                        .Pad(4, 0, 16, 0)
                        .At(0, 0)
                        .Faded(0)
                        .Animated(
                            out panel.animator,
                            Motion("Away"),
                            Motion(out panel.playAnimation, "Tell")
                                .Alpha("", (0, 0), (0.12f, 1), (1.9f, 1), (2.2f, 0))
                                .MoveX("", (0, -160), (0.35f, 0, Ease.OutBack))
                        )
                )
        );
    }

    /// <summary>
    /// The panel and its three places all come from here, so they share one size and the notice
    /// fits each place.
    /// </summary>
    private static SceneObject NoticePlace(string name) => Node(name).Size(240, 42);

    private static SceneObject Loot(ThiefMenu menu)
    {
        // Makes one layout for each different number of rewards in the loot: lengths 2, 3 and 3
        // give a layout for two and one for three. A loot list of a new length gets its layout
        // without a change here.
        menu.rewardGroupPositionings =
        [
            .. ThievesContent.Loot.Select(rewards => rewards.Length).Distinct().Select(EvenlySpaced),
        ];
        menu.rewardOffset = 0;
        menu.timerTextPostfix = " Sec";
        menu.healthBar = Bar(Palette.Danger, BarWidth, 28, trail: true).Pick(out Image trail, "Trail");
        // Ties the "Trail" image to the fill of the health bar with a smoothing time of 0.4, so
        // the trail lags behind when health drops.
        menu.healthBar.With(
            menu.healthBarBack = new ProgressBarBack
            {
                targetFillImage = menu.healthBar,
                fillImage = trail,
                smoothTime = 0.4f,
            }
        );
        return Column(
                Title("Knock the loot loose!", 25).Tinted(Palette.Sun),
                Node("Loot", Items(out menu.rewardItems, Reward())).Size(BarWidth, 62).Pick(out menu.rewardContainer),
                menu.healthBar.Holding(Icon(Icons.Thief, 46).Pin(Alignment.Left, -6)),
                (menu.timerProgressBar = Bar(Palette.Gold, 190, 22)).Holding(
                    menu.timerText = Number(size: 15).Stretch(),
                    Icon(Icons.Clock, 32).Pin(Alignment.Left)
                )
            )
            .Gap(8);
    }

    /// <summary>
    /// Splits the bar into count + 1 equal parts, which keeps rewards off both ends: three give
    /// 0.25, 0.5 and 0.75. The 1f matters, since dividing whole numbers would make every place 0.
    /// </summary>
    private static ThiefMenu.ThiefRewardGroupPositioning EvenlySpaced(int count) =>
        new([.. Enumerable.Range(1, count).Select(place => place / (count + 1f))]);

    /// <summary>
    /// The card starts on the face for a reward not yet won, and the item keeps both faces so that
    /// it can swap them. The notch is turned over and hangs 8 below the card, towards the health
    /// bar.
    /// </summary>
    private static ThiefRewardItem Reward() =>
        View<ThiefRewardItem>(item =>
            Node(
                    "Reward",
                    Picture(Icons.Notch, 20, 14).Turned(180).Pin(Alignment.Bottom, y: -8),
                    item.bg = Cover(Palette.White, item.notCompletedBg = Chrome.CardFace(Palette.Violet)),
                    item.rewardIcon = Icon().Stretch(11, 6, 11, 18),
                    item.rewardAmount = Number(size: 15).Height(22).Dock(Alignment.Bottom, 2),
                    item.rewardCompletedIcon = Icon(Icons.Check, 28).Pin(Alignment.TopRight, -4, -4).PopIn()
                )
                .Size(58)
                .At(0, 0)
                .Set(_ => item.completedBg = Chrome.CardFace(Palette.Confirm))
        );
}
