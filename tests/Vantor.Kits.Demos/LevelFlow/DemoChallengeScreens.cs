/*
 * Defines two weekly challenges as data and builds the two screens that show them, a full-screen
 * list and a game-over popup. Both screens read the same Challenges asset, so a change to a
 * window, a star threshold or a prize reaches the list and the payout together. Challenge and the
 * Threshold that takes arguments make that data, while Entry, Reward and the Threshold without
 * arguments make the item templates that the screens' collections are given. The extension is
 * filled in first and joined to the popup's layout last.
 */
using Vantor.Art;
using Vantor.VuvorIdovudEveze.UI;
using Vantor.VuvorIdovudEveze.UI.ChallengeSystem;
using static Vantor.Art.HouseWidgets;

namespace Vantor.Kits.Demos.LevelFlow;

/// <summary>This week's challenges: their list, and the game-over popup that pays their thresholds.</summary>
public static class DemoChallengeScreens
{
    /// <summary>
    /// In seconds: 604,800 for the seven days, which is the Star sprint's whole window.
    /// </summary>
    private const int Week = 7 * 24 * 3600;
    /// <summary>
    /// 86,400 seconds; taken off Week it leaves 518,400, so the Crown cup's window starts at 0 as
    /// the sprint's does and is six days long.
    /// </summary>
    private const int Day = 24 * 3600;

    /// <summary>A sprint open all week and a weekend cup open from Friday to the end of Sunday's week.</summary>
    public static readonly AssetLink<ChallengeData> Challenges = AssetLink.Of<ChallengeData>(
        "Demo/Challenges",
        data =>
            data.levels = [
                Challenge(
                    "Star sprint",
                    LevelFlowDemo.ChallengeLevels[0],
                    Icons.Star,
                    new ChallengeData.Interval(0, Week)
                ),
                Challenge(
                    "Crown cup",
                    LevelFlowDemo.ChallengeLevels[1],
                    Icons.Crown,
                    new ChallengeData.Interval(0, Week - Day)
                ),
            ]
    );

    public static readonly AssetLink<ChallengeListUI> ChallengeList = FullScreen<ChallengeListUI>(
        "Weekly challenges",
        menu =>
        {
            menu.data = Challenges.Value;
            menu.claimKey = "challenge_replay";
            // This index and the pause one below come from DemoMenus rather than being written as
            // numbers here, so the list keeps in step if the menus there are reordered.
            menu.challengeGameOverMenuExtraIndex = DemoMenus.ChallengeGameOverIndex;
            menu.challengePauseMenuExtraIndex = DemoMenus.ChallengePauseIndex;
            menu.bestScoreFormat = "Best {0}";
            var entries = Column(Items(out var items, Entry())).Gap(14);
            // Items puts the container into the column and hands back a collection, of which only
            // the template is used: the menu wants a collection typed to ChallengeListItem, so a
            // new one is made round the same itemRes.
            menu.collection = new UICollection<ChallengeListItem> { itemRes = items.itemRes };
            return Node(
                "Challenges",
                entries.At(Alignment.Top, y: -20),
                Showcase(Icons.Trophy, 170).Whole().At(Alignment.Bottom, y: 150),
                Caption("Beat a threshold to win its prize. The first play of a window is free.", 18)
                    .Width(400)
                    .At(Alignment.Bottom, y: 60),
                menu.backButton = CloseButton()
            );
        }
    );

    public static readonly AssetLink<GameOverMenu> ChallengeComplete = Popup<GameOverMenu>(
        "Challenge over",
        menu =>
        {
            var extension = new ChallengeGameOverExtension { data = Challenges.Value, takePrizeDelay = 0.4f };
            // The same two labels go to the extension as score texts and into the layout through
            // Score, so what the extension writes is what the player sees. A label made afresh for
            // the layout would stay at 0.
            var (best, current) = (Number("0", 24), Number("0", 24));
            extension.bestScore.texts = [best];
            extension.currentScore.texts = [current];
            var ladder = Row(Items(out var prizes, Threshold())).Gap(10);
            extension.prizes = new UICollection<UIItem> { itemRes = prizes.itemRes };
            extension.replayButton = Button("Replay", Tone.Info, Icons.Video, 19).Width(150);
            // Declining the replay goes back to the title, where the challenges are: as the extension's own way on, it
            // opened the level after the challenge, the other challenge, with no way out but the pause menu.
            menu.goToMenuButton = Button("No thanks", Tone.Quiet, size: 19).Width(150);
            // The extension was made with new and belongs to no object until With joins it to this
            // column, the root of the popup's content.
            return Column(
                    Row(Score("This run", current), Score("Best", best)).Gap(16),
                    Inset(ladder).Pad(12),
                    Row(menu.goToMenuButton, extension.replayButton).Gap(10)
                )
                .Gap(12)
                .With(extension);
        }
    );

    /// <summary>
    /// Every challenge made here has a single window and the same ladder: 1 star pays 50 coins, 2
    /// stars 150 coins and 3 stars 10 gems. Changing a step changes it for both challenges.
    /// </summary>
    private static ChallengeData.Level Challenge(
        string name,
        ALevelSet.ID level,
        Sprite banner,
        ChallengeData.Interval window
    ) =>
        new()
        {
            name = name,
            level = level,
            banner = banner,
            intervals = [window],
            scores =
            [
                Threshold(1, Icons.Gold, 50, LevelFlowDemo.CoinId),
                Threshold(2, Icons.Gold, 150, LevelFlowDemo.CoinId),
                Threshold(3, Icons.Gem, 10, LevelFlowDemo.GemId),
            ],
        };

    /// <summary>
    /// The score's value is the stars needed, and the prize's value is the amount paid. The icon is
    /// not derived from the currency, so the caller must pass a pair that match, such as Gem with
    /// GemId.
    /// </summary>
    private static ChallengeData.Score Threshold(float stars, Sprite icon, float amount, int currency) =>
        new()
        {
            value = stars,
            icon = icon,
            prize = new PrizeData
            {
                giftType = PrizeData.Type.ItemWithQuantity,
                set = LevelFlowDemo.Currencies.Value,
                itemId = currency,
                value = amount,
                label = "x",
            },
        };

    private static ChallengeListItem Entry() =>
        View<ChallengeListItem>(entry =>
        {
            var rewards = Row(Items(out var ladder, Reward())).Gap(6);
            entry.rewards = new UICollection<UIItem> { itemRes = ladder.itemRes };
            // The slots are taken before the layout is built, and in another order than it shows
            // them: the banner is fourth here but first in its row. The three labels are passed
            // without a key, so only the order of these calls tells them apart; rearrange the
            // layout below, not these lines.
            var name = entry.Slot(Heading("", 21));
            var left = entry.Slot(Caption("", 15).Tinted(Palette.Night));
            var best = entry.Slot(Number("", 17));
            var banner = entry.Slot(ItemCard(null, Palette.Purple, 84));
            var free = entry.Slot(Button("Play", Tone.Confirm, size: 20).Size(120, 56));
            // Stacked with the free button and of the same 120 by 56 size, so either one fills the
            // same place in the row.
            var advert = entry.Slot(Button(Tone.Info, Icon(Icons.Video, 28), Number("Play", 18)).Size(120, 56));
            return Column(
                    Row(
                            banner,
                            Column(
                                    name,
                                    Row(Caption("Ends in", 15).Tinted(Palette.Night).Width(60), left).Gap(4),
                                    Stack(best).On(Chrome.Pill, Palette.Violet).Pad(10, 0)
                                )
                                .Gap(4)
                                .Align(Alignment.Left)
                                .Wide(),
                            Stack(free, advert)
                        )
                        .Gap(10),
                    // The prize ladder across the whole entry, each step wide enough to say what it pays.
                    rewards
                )
                .Gap(8)
                .Pad(12)
                .On(Chrome.Panel(Palette.Parchment))
                .Width(420)
                .With(new PrizeAmounts());
        });

    /// <summary>A prize on the ladder: the stars that win it, then what it is and how much.</summary>
    private static UIItem Reward() =>
        View<UIItem>(reward =>
                Row(
                        Icon(Icons.Star, 18),
                        reward.Slot(Number("1", 15)),
                        Space(6),
                        reward.Slot(Icon(Icons.Gold, 22)),
                        reward.Slot(Number("", 15))
                    )
                    .Gap(2)
                    .Pad(6, 2)
                    .On(Chrome.Pill, Palette.Night)
            )
            .States(
                Motion("Open").Alpha("", (0, 0.75f)),
                Motion("Reached").Alpha("", (0, 1)).Tint("", (0, Palette.Gold))
            );

    /// <summary>
    /// The motions find their parts by the names Card and Tick, so renaming a part means renaming
    /// it in them too. The tick starts hidden; Locked keeps it so and fades the card to 0.55, and
    /// Reached shows it with the card at full strength.
    /// </summary>
    private static UIItem Threshold() =>
        View<UIItem>(item =>
                Column(
                        Stack(
                            ItemCard(null, Palette.Blue, 76).Named("Card"),
                            item.Slot(Icon(Icons.Gold, 44)),
                            Icon(Icons.Check, 34).Named("Tick").Pin(Alignment.TopRight, -6, -6).Hidden()
                        ),
                        Row(Icon(Icons.Star, 20), item.Slot(Number("1", 16))).Gap(2),
                        item.Slot(Body("", 15))
                    )
                    .Gap(2)
            )
            .States(
                Motion("Locked").Hide("Tick").Alpha("Card", (0, 0.55f)),
                Motion("Reached").Show("Tick").Alpha("Card", (0, 1))
            )
            .ExtraStates(Punch("Taken", "Card", 1.3f));

    /// <summary>
    /// The label comes from the caller, who keeps hold of it to have the number changed later; only
    /// the caption and the pill are made here.
    /// </summary>
    private static SceneObject Score(string caption, Label value) =>
        Column(Caption(caption, 15).Tinted(Palette.Night), Stack(value).On(Chrome.Pill, Palette.Violet).Pad(14, 2))
            .Gap(2);
}
