using Vantor.Art;
using Vantor.VuvorIdovudEveze.UI;
using Vantor.VuvorIdovudEveze.UI.ChallengeSystem;
using static Vantor.Art.HouseWidgets;

namespace Vantor.Kits.Demos.LevelFlow;

/// <summary>The head-up menu over a running level, and the level's own view with its one game: mine the crystal.</summary>
public static class DemoHud
{
    public static readonly AssetLink<GameHud> Hud = FullScreen<GameHud>(
        null,
        hud =>
        {
            // The level's own takings, crystals, apart from the gold of the title and the market: under one coin the two
            // read as one purse that the level's pay never reached.
            var coins = Counter(Icons.Crystal, "0", 96);
            var stars = Counter(Icons.Star, "0", 86);
            hud._scoreText.texts = [coins];
            hud._challengeText.texts = [stars];
            var level = Title("WORLD 1 · LEVEL 1", 30);
            return Node(
                "Hud",
                Row(coins, stars).Gap(6).At(Alignment.TopLeft, 12, -14),
                level
                    .With(
                        new WorldAndLevel
                        {
                            text = level,
                            format = "WORLD {0} · LEVEL {1}",
                            challenges = DemoChallengeScreens.Challenges.Value,
                            capitals = true,
                        }
                    )
                    .At(Alignment.Top, y: -74),
                (hud.restartButton = IconButton(Icons.Refresh, Tone.Info, 50)).At(Alignment.TopRight, -70, -8),
                (hud.pauseButton = IconButton(Icons.Settings, Tone.Violet, 50)).At(Alignment.TopRight, -12, -8),
                ChallengeBar()
            );
        },
        seeThrough: true,
        order: CanvasOrder.Hud
    );

    /// <summary>
    /// What the level lays over its island, under the HUD: a hint, a tap area that the level keeps over the crystal,
    /// and the finish and give-up buttons; placed by the level itself.
    /// </summary>
    public static readonly AssetLink<DemoLevelView> LevelView = new(
        "Demo/LevelView",
        () =>
            View<DemoLevelView>(view =>
                Overlay(
                        "Level view",
                        CanvasOrder.Pages,
                        Hint(view),
                        (view.collect = Node("Gem").Size(190, 230).Blocking().Add<Button>()).At(0, 40),
                        Row(
                                view.giveUp = Button("Give up", Tone.Danger, Icons.Close, 20).Size(170, 64),
                                view.finish = Button("Finish", Tone.Confirm, Icons.Check, 20).Size(170, 64)
                            )
                            .Gap(16)
                            .At(Alignment.Bottom, y: 60)
                    )
                    .With(new GivesWayToPopups())
            )
    );

    /// <summary>Where the hint stands below the screen's top: clear of the challenge bar, which a challenge level shows above it.</summary>
    private const float HintY = -200;

    private static SceneObject Hint(DemoLevelView view)
    {
        var hint = Row(
                Icon(Icons.Hand, 28),
                view.title = Caption("Tap the rock to mine its crystals", 17).Tinted(Palette.Parchment)
            )
            .Gap(6)
            .Pad(14, 6)
            .On(Chrome.Pill, Palette.Smoke)
            .At(Alignment.Top, y: HintY);
        view.hint = hint.GetOrAdd<UIGroup>();
        view.hint.BlocksPointer = false;
        return hint;
    }

    /// <summary>The level's missions, down the left side under the counters, while the level is played.</summary>
    public static readonly AssetLink<Vantor.VuvorIdovudEveze.MissionsPanel> MissionList =
        BareMenu<Vantor.VuvorIdovudEveze.MissionsPanel>(
            panel =>
            {
                panel.stayOpenOnCreate = true;
                var list = Column(
                        Heading("Missions", 17).Tinted(Palette.Parchment),
                        Column(Items(out panel.missions, MissionRow())).Gap(6)
                    )
                    .Gap(6)
                    .Pad(10, 8, 10, 10)
                    .On(Chrome.Rounded, Palette.Smoke)
                    .Width(196)
                    .At(Alignment.BottomLeft, 10, 140);
                list.Add(new ContentFitter { FitsHeight = true });
                list.Add(new GivesWayToPopups());
                return Node("Missions", list);
            },
            order: CanvasOrder.Hud + 1
        );

    private static Vantor.VuvorIdovudEveze.MissionPanel MissionRow() =>
        View<Vantor.VuvorIdovudEveze.MissionPanel>(row =>
        {
            row.progressFill = Bar(Palette.Gold, 120, 16);
            return Row(row.icon = Icon(Icons.Star, 34), Stack(row.progressFill, row.progress = Number("0/1", 13)))
                .Gap(6);
        });

    private static SceneObject ChallengeBar()
    {
        var challenge = new ChallengeHudExtension();
        var left = Number("45", 22);
        var score = Number("0/3", 18);
        challenge.leftTime.texts = [left];
        challenge.score.texts = [score];
        challenge.leftTimeFormat = "{0:0}s";
        challenge.scoreFormat = "{0}/{1}";
        challenge.progressImage = Bar(Palette.Gem, 150, 22);
        var timer = Row(Icon(Icons.Clock, 30), left).Gap(4).Named("Timer");
        challenge.timerRoot = timer;
        var root = Row(Chip("Challenge", Palette.Gem, 15), timer, Stack(challenge.progressImage, score))
            .Gap(8)
            .Pad(12, 6)
            .On(Chrome.Pill, Palette.Smoke)
            .At(Alignment.Top, y: -120)
            .Faded();
        challenge.root = root.Require<UIGroup>();
        return root.With(challenge);
    }
}
