/*
 * Describes the doubles plinko as two separate pieces: a board with its physics, and a see-through
 * menu whose controls lie below it. BuildBoard makes a PlinkoCabinet, adds the coin template, the
 * tray and the mini market's stall, and has the cabinet assemble the canvas. Controls fills the
 * fields of PlinkoMenu while it lays out the same views, so layout and wiring are one pass.
 * MoreBalls, GetGems and Sources each do this for one part of the menu.
 */
namespace Vantor.Velmora.Content;

/// <summary>The doubles plinko at the night fair: the machine, and the controls under it.</summary>
public static class PlinkoScreen
{
    // Until then the player watches the dice and the charge filling.
    private const float RiseDelay = 1.5f;
    /// <summary>
    /// Shared by all the buttons in the bottom row, so that they stay level when one takes
    /// another's place.
    /// </summary>
    private const float ButtonHeight = 76;

    public static readonly AssetLink<PlinkoController> Board = new("Plinko/Board", BuildBoard);

    /// <summary>
    /// It has to be see-through, because the machine is drawn on its own canvas, which is ordered
    /// below the menus.
    /// </summary>
    public static readonly AssetLink<PlinkoMenu> Menu = FullScreen<PlinkoMenu>(null, Controls, seeThrough: true);

    /// <summary>A first-visit popup, to be put inside its screen.</summary>
    internal static YesNoPopup Welcome(string title, Sprite from, Sprite to, string message) =>
        Popup<YesNoPopup>(
            title,
            popup =>
                Column(
                        Row(Showcase(from, 84), Icon(Icons.ArrowRight, 40), Showcase(to, 84)).Gap(12),
                        Body(message),
                        popup.noButton = popup.yesButton = Button("Let's go").Width(190)
                    )
                    .Gap(16),
            name: title
        )
            .Value.Stretch();

    /// <summary>
    /// Assemble's result isn't needed: it attaches the board to the canvas, so the returned
    /// component already belongs to the finished object.
    /// </summary>
    private static PlinkoController BuildBoard()
    {
        var board = new PlinkoController { rewardPath = Items.MarketCoins };

        // Coins are far smaller than they look, so that a rich game's heap still fits in the tray, under the pockets
        // (at 0.12 a heap of 230 reached the end pockets); and they slide, so that the heap levels out: poured from the
        // end pockets, which pay the most, it stood in heaps over them.
        var coin = PlinkoCabinet.Reward<PlinkoReward>(
            Icons.MarketCoin,
            0.52f,
            new CircleCollider
            {
                Radius = 0.09f,
                Bounciness = 0.25f,
                Friction = 0.02f,
            }
        );
        // The delegate makes a new spawner for each pocket, but all of them share the one coin
        // template.
        var cabinet = new PlinkoCabinet(
            board,
            "doubles",
            Icons.PlinkoBall,
            () => new PlinkoRewardSpawner { rewardTemplate = coin }
        );
        // Sits on Machine, which holds only the pins and walls, and not on Field, which also holds
        // the balls, coins and tray.
        board.machineController = cabinet.Machine.Add<PlinkoMachineController>();
        // Both go into Field so that they share its scale and gravity. Kept out of Machine, the
        // tray doesn't depend on what becomes of the pins and walls.
        cabinet.Field.Holding(coin, Tray());
        // Has to be set before Assemble, which takes it from the board as the part in front of the
        // machine.
        board.marketVisual = MiniMarketScreen.Stall().Hidden();
        cabinet.Assemble(
            "PLINKO",
            Palette.Danger,
            Cover(Palette.White, Drawings.Load("PlinkoFair")),
            board.marketVisual,
            RiseDelay
        );
        return board;
    }

    // It has its own sides, since the machine's walls go when the market opens.
    private static IEnumerable<SceneObject> TraySides() =>
        ((int[])[-1, 1]).Select(side =>
            PlinkoCabinet
                .Part("Side", side * (PlinkoCabinet.HalfWidth + 0.5f))
                .With(new RectCollider { Size = new(1, 12) })
        );

    /// <summary>
    /// The floor is one metre thick, so its middle lies half a metre under TrayFloor. Its width of
    /// 2 * 4.55 + 2 = 11.1 reaches the outer faces of both sides and leaves no gap in the corners.
    /// </summary>
    private static SceneObject Tray() =>
        PlinkoCabinet
            .Part("Tray")
            .Holding(TraySides())
            .Holding(
                PlinkoCabinet
                    .Part("Floor", 0, PlinkoCabinet.TrayFloor - 0.5f)
                    .With(new RectCollider { Size = new(2 * PlinkoCabinet.HalfWidth + 2, 1), Friction = 0 })
            );

    /// <summary>
    /// The tray's floor lies at -5.15 * 44, about -227 canvas units, so the ball count at -277 and
    /// the buttons at -344 clear the machine.
    /// </summary>
    private static SceneObject Controls(PlinkoMenu menu)
    {
        menu.softVibration = Effects.Vibration().Pooled();
        // The {0} is where the number goes, as in "Balls to drop: 12", and has to survive any
        // rewording.
        menu.ballCountDescriptionFormat = "Balls to drop: {0}";
        menu.moreBallCountFormat = "+{0} balls";
        // Kept in a local because it is used twice: as the line above the buttons, and as the
        // target to which the balls of the count panel fly.
        var balls = menu.ballCountDescriptionText = Amount(Icons.PlinkoBall, size: 19);
        return Node(
            "Plinko",
            Node(
                    "Controls",
                    Row(TopBar.Currency(Items.MarketCoins), Spacer(), TopBar.Currency(Items.Gems))
                        .Height(40)
                        .Dock(Alignment.Top, 8, 12),
                    balls.At(0, -277),
                    Row(
                            Stack(
                                menu.dropButton = Button("Drop", size: 30)
                                    .Size(204, ButtonHeight)
                                    .Holding(
                                        menu.ballCountText = Chip("", Palette.Night, 18).At(Alignment.Right, -16, 3)
                                    ),
                                menu.continueToMiniMarketButton = Button("Continue", Tone.Gold, Icons.Shop, 24)
                                    .Size(204, ButtonHeight)
                                    .Hidden()
                            ),
                            MoreBalls(menu),
                            GetGems(menu)
                        )
                        .At(0, -344),
                    Sources(menu.ballCountPanel),
                    menu.ballCountPanel.particlePlayer = RewardFlights.To(
                        balls.Whole(),
                        Icons.PlinkoBall,
                        chime: Sounds.Pop
                    )
                )
                .Stretch()
                .Faded()
                .Pick(out menu.canvasGroup),
            menu.tutorialPopup = Welcome(
                "Plinko",
                Icons.PlinkoBall,
                Icons.MarketCoin,
                "Your doubles have won you balls! Each pays the coins of the pocket it lands in. Spend them at the mini market."
            )
        );
    }

    /// <summary>
    /// The price label has to exist before the button is made, since the button's column holds it
    /// under the ball count. The limit chip is held by the button too, and so appears and goes with
    /// it.
    /// </summary>
    private static Button MoreBalls(PlinkoMenu menu)
    {
        // The gem hangs on the price, so that they go together when the offers are sold out.
        menu.moreBallCostText = Number(size: 20).Size(44, 28).Holding(Icon(Icons.Gem, 26).Pin(Alignment.Left, -8));
        return menu.moreBallsButton = Button(
                Tone.Violet,
                Column(menu.moreBallCountText = Number(size: 20), menu.moreBallCostText).Gap(-2)
            )
            .Named("More balls")
            .Size(190, ButtonHeight)
            .Holding(menu.moreBallLimitText = Chip("", Palette.Night).Pin(Alignment.TopRight, -28, 0))
            .PopIn();
    }

    /// <summary>
    /// Pick finds the icon and the price inside the finished button by name and stores them in the
    /// menu's fields.
    /// </summary>
    private static Button GetGems(PlinkoMenu menu) =>
        menu.getGemButton = PriceButton(Icons.Gem, tone: Tone.Info, caption: "Get gems")
            .Size(190, ButtonHeight)
            .Pick(out menu.getGemPriceIcon, "Icon")
            .Pick(out menu.getGemPriceText, "Price")
            .PopIn();

    /// <summary>
    /// Fills a panel that the menu already owns, and returns the column that shows its lines.
    /// </summary>
    private static SceneObject Sources(PlinkoBallCountInfoPanel panel)
    {
        (panel.doublesTextFormat, panel.otherTextFormat, panel.delayBetweenElements) = (
            "+{0} from doubles",
            "+{0} saved up",
            0.9f
        );
        var line = View<PlinkoBallCountInfoElement>(element =>
            Row(Icon(Icons.PlinkoBall, 38), element.text = Number(size: 24))
                .On(Chrome.Pill, Palette.Ink)
                .Pad(20, 8)
                .Faded()
        );
        // Each line stays opaque for 1.8 seconds and is gone at 2.2. With starts 0.9 seconds
        // apart, the first can still be read when the second appears.
        var appear = Pop("Appear").Alpha("", (0, 1), (1.8f, 1), (2.2f, 0));
        line.displayEvent.Bind(
            line.SceneObject.Add(new TweenPlayer { Clip = appear }),
            static motion => motion.Restart()
        );
        return Column(Items(out panel.elements, line)).Named("Sources").At(0, 60);
    }
}
