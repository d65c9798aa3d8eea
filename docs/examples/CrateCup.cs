using Vantor;
using Vantor.Art;
using Vantor.UI;
using Vantor.VuvorIdovudEveze;
using Vantor.VuvorIdovudEveze.UI;
using Vantor.VuvorIdovudEveze.UI.ChallengeSystem;
using static Vantor.Art.HouseWidgets;
using FlowMenus = Vantor.VuvorIdovudEveze.UI.MenuManager;

namespace Crates;

/// <summary>
/// A weekly cup on the crate level: a title button opens the list of this week's challenges, a row's Play opens the
/// level, and its own game-over popup pays the thresholds reached.
/// </summary>
public static class CrateCup
{
    /// <summary>
    /// The extra menus the list opens a challenge level with: its game-over popup and its pause popup.
    /// </summary>
    public const int GameOverIndex = 0,
        PauseIndex = 1;

    /// <summary>The crate level, open all week, paying 10 of the currency's first item at one star.</summary>
    public static ChallengeData Cup(ItemSet currency) =>
        new()
        {
            Name = "Crate cup",
            levels =
            [
                new ChallengeData.Level
                {
                    name = "Crate cup",
                    level = ALevelSet.ID.New(0, 0),
                    intervals = [new ChallengeData.Interval(0, 7 * 24 * 3600)],
                    scores =
                    [
                        new ChallengeData.Score
                        {
                            value = 1,
                            prize = new PrizeData
                            {
                                giftType = PrizeData.Type.ItemWithQuantity,
                                set = currency,
                                value = 10,
                            },
                        },
                    ],
                },
            ],
        };

    /// <summary>Gives the manager the cup's two extra menus, and a title with a button that opens the list.</summary>
    public static void AddTo(FlowMenus menus, ChallengeData cup)
    {
        menus.extraMenus.Add(new());
        menus.extraMenus[GameOverIndex].Use(GameOver(cup));
        menus.extraMenus.Add(new());
        menus
            .extraMenus[PauseIndex]
            .Use(Popup<PauseMenu>("Paused", menu => Column(menu._continueButton = Button("Go on"))));
        var list = List(cup);
        menus.mainMenu.Use(
            FullScreen<MainMenu>(
                null,
                menu =>
                {
                    var open = Button("Weekly cup", Tone.Violet);
                    open.With(new OpenChallengeUIExtension { challengeMenuRes = list, openMenuButton = open });
                    return Column(Title("Crates", 56), menu.playButton = Button("Play", Tone.Confirm), open).Gap(20);
                }
            )
        );
    }

    /// <summary>The list: one row a challenge open now, made from the row template in its collection.</summary>
    private static AssetLink<ChallengeListUI> List(ChallengeData cup) =>
        FullScreen<ChallengeListUI>(
            "This week",
            menu =>
            {
                menu.data = cup;
                menu.challengeGameOverMenuExtraIndex = GameOverIndex;
                menu.challengePauseMenuExtraIndex = PauseIndex;
                var rows = Column(Items(out var entries, CupRow())).Gap(12);
                menu.collection = new UICollection<ChallengeListItem> { itemRes = entries.itemRes };
                return Node("Cup", rows, menu.backButton = CloseButton());
            }
        );

    /// <summary>
    /// A row's slots go by kind in the order they are made: texts 0 the name, 1 the time left and 2 the best result
    /// (<c>challengeTextIndex</c>), image 0 the banner, button 0 Play; its thresholds are copies of a two-state view.
    /// </summary>
    private static ChallengeListItem CupRow() =>
        View<ChallengeListItem>(row =>
        {
            var ladder = Row(Items(out var rewards, Reward())).Gap(6);
            row.rewards = new UICollection<UIItem> { itemRes = rewards.itemRes };
            return Column(
                    row.Slot(Title("", 21)),
                    row.Slot(Caption("", 15)),
                    row.Slot(Number("", 17)),
                    row.Slot(ItemCard(null, Palette.Purple, 64)),
                    row.Slot(Button("Play", Tone.Confirm)),
                    ladder
                )
                .Gap(4);
        });

    /// <summary>A threshold: state 0 not reached, state 1 reached.</summary>
    private static UIItem Reward() =>
        View<UIItem>(reward => Row(Icon(Icons.Star, 18), reward.Slot(Number("1", 15))))
            .States(Motion("Open").Alpha("", (0, 0.6f)), Motion("Reached").Alpha("", (0, 1)));

    /// <summary>
    /// The challenge's end: its extension shows the run's and the best count and pays new thresholds.
    /// </summary>
    private static AssetLink<GameOverMenu> GameOver(ChallengeData cup) =>
        Popup<GameOverMenu>(
            "Cup over",
            menu =>
            {
                var cupEnd = new ChallengeGameOverExtension { data = cup };
                var (run, best) = (Number("0", 24), Number("0", 24));
                (cupEnd.currentScore.texts, cupEnd.bestScore.texts) = ([run], [best]);
                var ladder = Row(Items(out var prizes, Reward())).Gap(6);
                cupEnd.prizes = new UICollection<UIItem> { itemRes = prizes.itemRes };
                cupEnd.noThanksButton = Button("Menu", Tone.Quiet);
                return Column(run, best, ladder, cupEnd.noThanksButton).Gap(10).With(cupEnd);
            }
        );
}
