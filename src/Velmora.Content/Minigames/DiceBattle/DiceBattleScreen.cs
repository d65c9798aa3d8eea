/*
 * Builds the dice battle menu, with the rival's score and dice above the player's and the prizes
 * below. The factory given to FullScreen adds sounds and the opponent's lines, then assembles the
 * tree from helpers that store their parts in the menu's fields. Which buttons, panels and dice
 * totals are visible at a given moment is left to the code that uses those fields.
 */
namespace Vantor.Velmora.Content;

/// <summary>The dice den: the opponent behind a table, with the scores, the dice and the prizes on it.</summary>
public static class DiceBattleScreen
{
    /// <summary>
    /// Heights measured from the screen's centre. The score card and the dice of one side share a
    /// row, so moving a constant moves both.
    /// </summary>
    private const float OpponentRow = 42;
    private const float PlayerRow = -152;
    private const float PrizeRow = -246;

    /// <summary>
    /// No title is passed to FullScreen; the ribbon is built in the tree instead, so that its image
    /// can be picked as the menu's titleImage.
    /// </summary>
    public static readonly AssetLink<DiceBattleMenu> Menu = FullScreen<DiceBattleMenu>(
        null,
        menu =>
        {
            AddSounds(menu);
            (menu.startText, menu.aiTurnText, menu.aiLoseText, menu.aiWinText, menu.playerMaxedText) = (
                "Let's fight!",
                "My turn!",
                "You win this one.",
                "I always win!",
                "You are the best!"
            );
            // The prize row and the consolation panel are both placed at PrizeRow and would cover
            // each other if shown together.
            return Node(
                "Den",
                menu.backgroundImage = Cover(Palette.White),
                (menu.characterImage = Icon(Icons.DiceFox, 210)).At(-98, 206).Pulse(0.015f, 2.6f),
                Ribbon("Dice battle", width: 336).At(Alignment.Top, y: -10).Pick(out menu.titleImage),
                (menu.aiMessageState = Bubble(menu)).At(112, 250),
                menu.gameAreaParent = GameArea(menu),
                Row(Icon(Icons.Trophy, 48), Row(Items(out menu.rewardItems, Prize())).Gap(10))
                    .Gap(12)
                    .At(0, PrizeRow)
                    .Pick(out menu.rewardsAreaParent),
                Node("Stake").At(0, -190).Pick(out menu.rewardsBetPosition),
                menu.betTextParent = Panel(
                        Icon(Icons.DoubleDice, 64).Wiggle(),
                        menu.betText = Heading(size: 23).Size(320, 32)
                    )
                    .At(0, -44)
                    .PopIn(),
                menu.consolationArea = Consolation(menu),
                Buttons(menu).At(Alignment.Bottom, y: 18)
            );
        }
    );

    /// <summary>
    /// Names are from the opponent's side: aiLoseSound marks the player's win and so brings
    /// confetti and a fanfare, while aiWinSound is the defeat sound.
    /// </summary>
    private static void AddSounds(DiceBattleMenu menu)
    {
        menu.menuOpenSound = Effects.Sound(Sounds.Open).Pooled();
        menu.standButtonSound = Effects.Sound(Sounds.Equip).Pooled();
        menu.aiTurnSound = Effects.Sound(Sounds.Pop, pitch: 0.7f).Pooled();
        menu.aiLoseSound = Effects.Group(Effects.Confetti(), Effects.Sound(Sounds.Fanfare)).Pooled();
        menu.aiWinSound = Effects.Sound(Sounds.Defeat).Pooled();
        menu.softVibration = Effects.Vibration().Pooled();
    }

    /// <summary>
    /// "Middle" is an empty marker halfway between the two rows, at (42 - 152) / 2 = -55, and
    /// follows when either row moves.
    /// </summary>
    private static SceneObject GameArea(DiceBattleMenu menu) =>
        Node(
                "Game",
                Score("Rival", Palette.Danger, out menu.aiScoreText).At(-92, OpponentRow),
                Score("You", Palette.Info, out menu.playerScoreText).At(-92, PlayerRow),
                Node("Middle").At(0, (OpponentRow + PlayerRow) / 2).Pick(out menu.diceCenterPosition),
                (menu.aiDiceViewItem = Pair(Palette.Danger)).At(112, OpponentRow),
                (menu.playerDiceViewItem = Pair(Palette.Ink)).At(112, PlayerRow)
            )
            .Stretch();

    /// <summary>
    /// The label has a fixed width of 104, so the card's layout does not shift as the score gains
    /// digits.
    /// </summary>
    private static SceneObject Score(string side, Color color, out Label score) =>
        Row(Number(side, 19).Size(56, 28), score = Number(size: 32).Size(104, 40))
            .Gap(4)
            .On(Chrome.CardFace(color))
            .Size(196, 62);

    /// <summary>
    /// Everything is laid out at double size and then halved: a die of 112 ends up 56 wide and 31
    /// from the pair's centre. The total starts hidden to the right of the dice.
    /// </summary>
    private static DiceViewItem Pair(Color pips) =>
        View<DiceViewItem>(pair =>
        {
            // Half the distance between the dice. At 62 the centres are 124 apart, which leaves 12
            // between dice 112 wide before they are turned.
            const float apart = 62;
            pair.diceRollSound = Effects.Sound(Sounds.Dice).Pooled();
            return Node(
                    "Dice",
                    pair.dice1 = DiceViews.Die(out pair.dice1NumberVisuals, 112, pips).At(-apart, 0).Turned(7),
                    pair.dice2 = DiceViews.Die(out pair.dice2NumberVisuals, 112, pips).At(apart, 0).Turned(-9),
                    Node("Left", pair.dice1RollEffect = Tumble(900)).At(-apart, 0),
                    Node("Right", pair.dice2RollEffect = Tumble(-1000)).At(apart, 0),
                    (pair.rollValueText = Number(size: 64).Tinted(Palette.Sun)).Size(100, 80).At(182, 0).Hidden()
                )
                .Scaled(0.5f);
        });

    /// <summary>
    /// Throws up a single die sprite that lands as it vanishes: at speed 480 against gravity 1280
    /// it peaks after 480 / 1280 = 0.375 and is back at its start at 0.75, its lifetime. Change one
    /// of the three and the others need adjusting. The sign of spin sets the direction, so the two
    /// dice tumble opposite ways.
    /// </summary>
    private static ParticleEffect Tumble(float spin) =>
        Effects.Burst(
            "Tumble",
            new ParticleEmitter
            {
                Sprites = [Icons.Dice],
                Bursts = [new(1)],
                Spread = 0,
                Speed = 480,
                Gravity = 1280,
                Lifetime = 0.75f,
                Size = 140,
                Spin = spin,
            }
        );

    /// <summary>
    /// The tail's centre is at -106, just past the bubble's left edge at -94, so it points to the
    /// opponent on that side. "Hidden" shrinks the bubble to nothing within 0.18.
    /// </summary>
    private static UIStates Bubble(DiceBattleMenu menu) =>
        View<UIStates>(_ =>
                Node(
                        "Bubble",
                        Icon(Icons.BubbleTail, 32).At(-106, -14),
                        (menu.aiMessageText = Heading(size: 22)).Stretch(10)
                    )
                    .On(Chrome.Rounded, Palette.White)
                    .Size(188, 66)
            )
            .States(Pop("Shown"), Motion("Hidden").Scale("", (0, 1), (0.18f, 0, Ease.InBack)));

    /// <summary>
    /// Serves as the item for the menu's rewardItems collection, with the amount held on the card
    /// itself.
    /// </summary>
    private static DiceBattleRewardItem Prize() =>
        View<DiceBattleRewardItem>(prize =>
            (prize.rewardIcon = ItemCard(color: Palette.Orange, size: 64))
                .Holding(prize.rewardAmountText = Quantity())
                .PopIn()
        );

    private static SceneObject Consolation(DiceBattleMenu menu) =>
        Panel(
                Row(
                        Heading("Consolation prize", 21),
                        (menu.consolationPriceImage = ItemCard(color: Palette.Grey, size: 64)).Holding(
                            menu.consolationPriceText = Quantity()
                        )
                    )
                    .Gap(16)
            )
            .Pad(20, 16, 20, 28)
            .Width(360)
            .At(0, PrizeRow)
            .PopIn();

    /// <summary>
    /// All six buttons share one row and none is hidden here, so the menu has to choose which are
    /// active. Two of the 180 wide ones with the gap take 374.
    /// </summary>
    private static SceneObject Buttons(DiceBattleMenu menu) =>
        Row(
                menu.standButton = Button("Stand", Tone.Info, Icons.Hand).Size(180, 66),
                menu.rollButton = Button("Roll", Tone.Gold, Icons.Dice).Size(180, 66),
                menu.exitButton = Button("Take prizes").Size(180, 66),
                menu.betButton = Button("Bet", Tone.Danger, Icons.DoubleDice).Size(180, 66),
                menu.claimButton = Button("Claim").Size(220, 66).Pulse(0.04f),
                menu.getConsolationButton = Button("Collect").Size(220, 66)
            )
            .Gap(14);
}
