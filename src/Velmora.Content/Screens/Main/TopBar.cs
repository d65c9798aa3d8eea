/*
 * Builds the counters as views whose labels, icons and formats are wired up here, while their
 * values are filled in elsewhere. MainScreen keeps the main row outside the part that fades under
 * an open page and puts the minor row inside it. RewardFlights later searches the finished screen
 * for these views by type, so a counter made by Currency becomes a flight target without being
 * registered.
 */
namespace Vantor.Velmora.Content;

/// <summary>The level star and the currency counters along the top of the main screen.</summary>
internal static class TopBar
{
    /// <summary>
    /// Shared by all four widgets of the main row, which with its gaps takes 4 x 106 + 3 x 4 = 436.
    /// </summary>
    private const float CounterWidth = 106;

    public static SceneObject Counters(VelmoraMainMenu menu) =>
        Row(menu.experienceView = Experience(), Currency(Items.Gold), Currency(Items.Gems), ReviveHearts())
            .Named("Top bar")
            .Gap(4);

    /// <summary>Keys and tokens, smaller, under the gold and the gems.</summary>
    public const string MinorCountersName = "Minor counters";

    /// <summary>
    /// MainScreen finds this row by its name to make it give way. Scaling brings each counter from
    /// 106 down to about 85 wide.
    /// </summary>
    public static SceneObject MinorCounters() =>
        Row(Currency(Items.Keys), Currency(Items.Tokens))
            .Named(MinorCountersName)
            .Gap(4)
            .At(Alignment.Top, y: -54)
            .Scaled(0.8f);

    /// <summary>
    /// The item path must be set before RewardFlights runs, which reads it to pick the flying
    /// sprite and the rate of icons.
    /// </summary>
    public static QuantityItemView Currency(ItemSet.ItemPath item) =>
        View<QuantityItemView>(view =>
            (view.valueText = Counter(item.Item.sprite, width: CounterWidth))
                .Named($"{item.Item.name} counter")
                .Pick(out view.icon, "Icon")
                .Set(_ => view.itemPath = item)
        );

    /// <summary>
    /// The bar (72) and the star (52) exceed the width of 106, so they overlap; the star comes
    /// later and covers the bar's end.
    /// </summary>
    private static ExperienceView Experience() =>
        View<ExperienceView>(view =>
            Node(
                    "Experience",
                    (view.fillImage = Bar(Palette.Info, 72, 20)).At(Alignment.Right, -4),
                    Icon(Icons.Star, 52)
                        .At(Alignment.Left, y: 1)
                        .Holding(view.levelLabel = Number("1", 17).Stretch(12, 14, 12, 8))
                )
                .Size(CounterWidth, 36)
                .Set(_ => view.levelLabelFormat = "{0}")
        );

    private static ReviveView ReviveHearts() =>
        View<ReviveView>(view =>
            (view.reviveCountLabel = Counter(Icons.Revive, width: CounterWidth))
                .Named("Hearts")
                .Holding(
                    CountdownPlate(view),
                    (view.bonusReviveCountLabel = Number(size: 12)).Stretch(2).InBonusHeart(view)
                )
                .Set(_ => view.reviveReplenishCountdownFormat = "+1 in {0}")
        );

    // On a pill of its own, since it hangs below the bar over the board.
    private static SceneObject CountdownPlate(ReviveView view) =>
        Node(
                "Countdown",
                Cover(Palette.Smoke, Chrome.Pill),
                (view.reviveReplenishCountdownLabel = Number(size: 12)).Stretch(8, 0, 8, 0)
            )
            .Size(78, 18)
            .At(Alignment.BottomRight, 0, -20)
            .Pick(out view.reviveReplenishCountdownPlate);

    /// <summary>
    /// The count sits inside the heart, so hiding the bonus parent hides both.
    /// </summary>
    private static Image InBonusHeart(this Label count, ReviveView view) =>
        view.image = Icon(Icons.BonusRevive, 26)
            .Named("Bonus")
            .Holding(count)
            .Pin(Alignment.BottomLeft, 14, -2)
            .Pick(out view.bonusReviveParent);
}
