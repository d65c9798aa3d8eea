/*
 * Builds the lottery's full-screen menu as a tree of nodes and, on the way, hands the game's own
 * components the icons, texts, buttons and effects they drive. The link in Menu holds the recipe;
 * its lambda gets the LotteryMenu, fills its fields and returns the tree. TableRow, ScratchCard
 * and Patch make the items that the Items calls repeat, and each gives its component a UIStates
 * with named motions. Motions find their targets by node name, so a name in a motion and the
 * matching Named or Node call must change together.
 */
namespace Vantor.Velmora.Content;

/// <summary>The lottery's booth: the prize table on its wall and the scratch cards on its counter.</summary>
public static class LotteryScreen
{
    /// <summary>
    /// Shared by the cards and the rubbing hand, which hangs 150 units further down at -534, so
    /// moving the cards takes the hint with them.
    /// </summary>
    private const float CardTop = -384;

    public static readonly AssetLink<LotteryMenu> Menu = FullScreen<LotteryMenu>(
        "Lottery",
        menu =>
        {
            menu.menuOpenSound = Effects.Sound(Sounds.Magic).Pooled();
            menu.rewardsOpenSound = Effects.Sound(Sounds.Fanfare).Pooled();
            menu.scratchedSound = Effects.Sound(Sounds.Sparkle).Pooled();
            menu.scratchSuccessSound = Effects.Sound(Sounds.Reward).Pooled();
            // The winnings come last so that their dimming cover lies over the table, the cards
            // and the hint. Winnings also fills the menu's reward items and claim button, while
            // its return value becomes the popup.
            return Node(
                "Booth",
                Panel(Column(Items(out menu.lotteryItems, TableRow())).Gap(5))
                    .Pad(16, 18, 16, 26)
                    .At(Alignment.Top, y: -22),
                Node("Cards", Items(out menu.scratchAreaItems, ScratchCard()))
                    .Size(420, 270)
                    .At(Alignment.Top, y: CardTop),
                (menu.tutorialModule.tutorialUIStates = Hint()).At(Alignment.Top, y: CardTop - 150),
                menu.scratchGroup = Effects.Group(Effects.LoopingSound(LotteryArt.Scratching)),
                menu.rewardsPopup = Winnings(menu)
            );
        },
        backdrop: () => Cover(Palette.White, Icons.LotteryBooth)
    );

    private static LotteryRewardItem TableRow() =>
        View<LotteryRewardItem>(row =>
        {
            // The icons must exist before the line below is built, because the row there takes
            // them as its children. Their number comes from the scratch area's own constant, so
            // the table follows if that changes.
            row.icons = [.. Repeat(LotteryScratchArea.SCRATCH_ITEM_COUNT, _ => Icon(Icons.Star, 36))];
            var line = Node(
                    "Prize",
                    Cover(Palette.Inset, Chrome.Rounded),
                    Cover(Palette.Sun, Chrome.Rounded).Named("Flash").Hidden(),
                    (row.bgImage = Picture(Chrome.CardFace(Palette.Blue), 200, 50)).At(Alignment.Left),
                    Row().Holding(row.icons).Gap(6).At(Alignment.Left, 16, 1),
                    (row.extraRewardIcon = Icon(Icons.Gold, 38)).At(Alignment.Right, -72),
                    (row.extraRewardText = Number(size: 22).Size(62, 30)).At(Alignment.Right, -8)
                )
                .Size(356, 50);
            // The flash is lit from 0 to 0.2, from 0.35 to 0.55 and from 0.7 seconds on, with no
            // later key to put it out. The empty name aims the scaling at the whole line, which
            // swells to 1.1, holds until 1.2 seconds and is back to 1 at 1.5, inside the clip's
            // 1.6.
            row.uiStates = line.Add(new UIStates())
                .States(
                    Punch("Start", swell: 1.06f),
                    Motion("Winning", 1.6f)
                        .Active("Flash", (0, true), (0.2f, false), (0.35f, true), (0.55f, false), (0.7f, true))
                        .Scale("", (0, 1), (0.2f, 1.1f, Ease.OutBack), (1.2f, 1.1f), (1.5f, 1))
                );
            return line;
        });

    /// <summary>
    /// The card sits inside a plain outer node that carries the states. Leaving can then switch the
    /// card off without also switching off the object that plays the motion.
    /// </summary>
    private static LotteryScratchArea ScratchCard() =>
        View<LotteryScratchArea>(area =>
        {
            var bonus = Row(
                    Number("Bonus", 17),
                    area.lotteryRewardIcon = Icon(Icons.Gold, 30),
                    area.lotteryRewardText = Number(size: 21)
                )
                .Gap(6)
                .On(Chrome.Pill, Palette.Smoke)
                .Pad(18, 4);
            var card = Node(
                    "Card",
                    Row(
                            Icon(Icons.LotteryTicket, 46),
                            Title("Scratch & Win", 30).Tinted(Palette.Sun),
                            Icon(Icons.LotteryTicket, 46)
                        )
                        .At(Alignment.Top, y: -16),
                    Row(Items(out area.lotteryScratchItems, Patch())).Gap(6).At(0, 0),
                    bonus.At(Alignment.Bottom, y: 24)
                )
                .On(Chrome.Panel(Palette.Danger))
                .Stretch()
                .Blocking();
            var place = Node("Scratch card", card).Stretch();
            // In 0.45 seconds the card slides 560 units left, more than the 420 of the area it
            // fills, while it tilts by 18 degrees; it is switched off only as the slide ends.
            area.uiStates = place
                .Add(new UIStates())
                .States(
                    Motion("Start"),
                    Motion("Leaving")
                        .MoveX("Card", (0, 0), (0.45f, -560, Ease.InBack))
                        .TurnZ("Card", (0, 0), (0.45f, 18, Ease.InQuad))
                        .Active("Card", (0, true), (0.45f, false)),
                    Punch("Complete", "Card", 1.06f)
                );
            return place;
        });

    private static LotteryScratchItem Patch() =>
        View<LotteryScratchItem>(item =>
        {
            item.maskTexture = LotteryArt.Foil();
            // The same emitter goes to the item, which can fire it, and into the tree below, which
            // shows it. At up to 180 units a second for at most 0.35 seconds, a flake's own speed
            // carries it no more than 63 units, so the flakes stay near their patch.
            item.scratchParticleEffect = new ParticleEmitter
            {
                Sprites = [Specks.Confetti],
                Palette = [Palette.White, Palette.Grey],
                Space = ParticleSpace.Parent,
                Bursts = [new(8)],
                Speed = (60, 180),
                Gravity = 700,
                Lifetime = (0.2f, 0.35f),
                Size = (6, 11),
            };
            // The order is the layering: shine, symbol, foil, then flakes. The foil has to come
            // after the symbol to hide it, and it takes the pointer itself because it is what the
            // player rubs.
            var patch = Node(
                    "Patch",
                    Rays(108, Palette.Gold).Named("Shine").Hidden(),
                    (item.iconImage = Icon(Icons.Star, 80)).Named("Symbol").At(0, 1),
                    Node("Foil").With(item.scratchImage = new RawImage { ReceivesPointer = true }).Stretch(10),
                    Effects.Burst("Flakes", item.scratchParticleEffect)
                )
                .On(Chrome.CardFace(Palette.Parchment))
                .Size(124);
            // Revealed swells the symbol and shows the rays, which start hidden so that they don't
            // give the patch away.
            item.uiStates = patch
                .Add(new UIStates())
                .States(Motion("Covered"), Punch("Revealed", "Symbol", 1.35f).Show("Shine"));
            return patch;
        });

    /// <summary>
    /// The hand ends its 1.8 seconds at -130, where it began, so the loop has no jump.
    /// </summary>
    private static UIStates Hint() =>
        View<UIStates>(_ => Node("Hint", Icon(Icons.Hand, 72).Named("Hand").At(0, 0)).Size(72))
            .States(Motion("Rub").MoveX("Hand", (0, -130), (0.9f, 140), (1.8f, -130)).Looping());

    private static SceneObject Winnings(LotteryMenu menu)
    {
        var panel = Panel(
                Ribbon("You won!", Tone.Gold, 300),
                Stack(Showcase(Icons.LotteryTicket, 100), Effects.Confetti().Automatic()),
                Inset(Row(Items(out menu.rewardItems, RewardViews.Item(70)))).Pad(12, 14, 12, 20),
                menu.rewardsClaimButton = Button("Claim").Width(190).Pulse(0.04f)
            )
            .Gap(12)
            .Width(386)
            .At(0, 0)
            .PopIn();
        // The negative stretch pushes the dimming a full screen height past the node's edges, so
        // no bright border is left around it. It blocks the pointer, which keeps the cards beneath
        // from being scratched while the popup is open.
        return Node("Winnings", Cover(Palette.Dim).Stretch(-ScreenHeight).Blocking(), panel).Stretch().Hidden();
    }
}
