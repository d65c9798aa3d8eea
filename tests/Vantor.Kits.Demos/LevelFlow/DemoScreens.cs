/*
 * Lays out each screen in a builder that makes the widgets, stores those that a menu or extension
 * has to drive, and returns the node tree. The title screen fills one LevelEnergyUIExtension in
 * stages: Main gives it the play button, cost text and panel, EnergyMeter adds the bar and its
 * texts, and DemoPlayLink receives it together with the menu. The level screen nests templates:
 * LevelCell makes a cell, a world page holds a grid of cells, and the scroll manager receives that
 * page. Animations find their targets by node name, so those names must change together with the
 * motions.
 */
using Vantor.Art;
using Vantor.UI;
using Vantor.VuvorIdovudEveze;
using Vantor.VuvorIdovudEveze.LevelEnergySystem;
using Vantor.VuvorIdovudEveze.UI;
using Vantor.VuvorIdovudEveze.UI.ChallengeSystem;
using static Vantor.Art.HouseWidgets;

namespace Vantor.Kits.Demos.LevelFlow;

/// <summary>The demo's full screens: the title, the loading screen and the level selection.</summary>
public static class DemoScreens
{
    /// <summary>
    /// Passed to the title screen's play button as the energy it requires.
    /// </summary>
    public const float PlayCost = 1;
    /// <summary>
    /// Passed to the play button as rvEnergyAmount. The label in EnergyPanel starts as a literal
    /// "x3" that does not follow this constant, so change the two together.
    /// </summary>
    public const float EnergyForAnAdvert = 3;

    public static readonly AssetLink<MainMenu> Main = FullScreen<MainMenu>(
        null,
        menu =>
        {
            // Kept in a local because the energy extension needs it as well as the layout. Unlike
            // the levels and market buttons, it is not stored on the menu here.
            var play = Button("Play", Tone.Confirm, Icons.Dice, 30).Size(240, 86).Pulse(0.03f);
            // Filled piece by piece: the lines below set its play button, EnergyMeter sets the
            // rest while the layout's arguments are evaluated, and only the last child attaches it
            // to a node. Attaching it earlier would put it on a node half filled.
            var energy = new LevelEnergyUIExtension();
            energy.playButton.playButton = play;
            energy.playButton.requiredEnergy = PlayCost;
            energy.playButton.rvEnergyAmount = EnergyForAnAdvert;
            // Starts blank and is placed in the "Cost" pill on the corner of the play button.
            energy.playButton.requiredAmountText = Number("", 18);
            // Made here but shown only if it is also placed in the tree, which the stretched child
            // near the end of the layout does.
            energy.playButton.claimEnergyPanel = EnergyPanel();

            // A local because the button both carries the challenge extension and is the button
            // which that extension is told to open from.
            var challenges = Button("Challenges", Tone.Violet, Icons.Trophy, 20).Size(230, 62);
            return Node(
                "Title screen",
                Row(Owned(Icons.Gold, LevelFlowDemo.CoinId), Owned(Icons.Gem, LevelFlowDemo.GemId))
                    .Gap(8)
                    .At(Alignment.TopLeft, 12, -14),
                Node(
                        "Emblem",
                        Rays(360, Palette.Lavender.WithAlpha(0.35f)).Spin(40),
                        Glow(240),
                        Icon(Icons.Star, 120).Turned(-8).Bob(10, 1.6f),
                        Icon(Icons.Crown, 70).At(40, 58).Turned(14).Bob(8, 1.2f)
                    )
                    .Size(0)
                    .At(Alignment.Top, y: -150),
                Title("Level Rush", 56).Tinted(Palette.Sun).At(Alignment.Top, y: -275),
                Caption("Short levels, big stars", 18).At(Alignment.Top, y: -338),
                EnergyMeter(energy).At(Alignment.Top, y: -385),
                Column(
                        play.Holding(
                            Row(Icon(Icons.Heart, 26), energy.playButton.requiredAmountText)
                                .Named("Cost")
                                .Gap(2)
                                .On(Chrome.Pill, Palette.Smoke)
                                .Pad(8, 2)
                                .Pin(Alignment.TopRight, -10, -4)
                        ),
                        Row(
                                menu.levelsButton = Button("Levels", Tone.Info, Icons.Map, 20).Size(150, 62),
                                menu.marketButton = Button("Market", Tone.Gold, Icons.Shop, 20).Size(150, 62)
                            )
                            .Gap(12),
                        challenges.With(
                            new OpenChallengeUIExtension
                            {
                                challengeMenuRes = DemoChallengeScreens.ChallengeList,
                                openMenuButton = challenges,
                            }
                        )
                    )
                    .Gap(14)
                    .At(Alignment.Bottom, y: 70),
                energy.playButton.claimEnergyPanel.Stretch(),
                Node("Energy").Size(0).With(energy).With(new DemoPlayLink { menu = menu, energy = energy })
            );
        }
    );

    /// <summary>
    /// A plain BaseMenu with nothing to wire, so the builder ignores its argument. It is the one
    /// screen here that passes a canvas order of its own.
    /// </summary>
    public static readonly AssetLink<BaseMenu> Loading = FullScreen<BaseMenu>(
        null,
        _ =>
            Column(Icon(Icons.Dice, 96).Spin(2), Title("Loading...", 30), Caption("Setting up the level", 17))
                .Gap(12)
                .At(0, 20),
        order: CanvasOrder.System
    );

    public static readonly AssetLink<LevelSelectMenu> Levels = FullScreen<LevelSelectMenu>(
        "Levels",
        menu =>
        {
            // The scroll manager already exists on the menu; this builder only fills in its
            // template, parent and arrow buttons.
            var scroll = menu._scrollManager;
            // The template for one world's page. Its title and island picture start with the first
            // world's values, and WorldPicture is given the panel and the picture it belongs to.
            var page = View<WorldSelectPanel>(panel =>
            {
                // The cell's face measures 104 by 116, which is smaller than the 116 by 132 given
                // to the grid.
                var cells = Grid(3, new Vector2(116, 132), Items(out var levels, LevelCell())).Gap(8);
                // The grid's Items call supplies the level template, so the cells have to be built
                // before this line reads it.
                panel.elements = new WorldSelectPanel.Elements { itemRes = levels.itemRes };
                var island = Picture(DemoLevelStage.Pictures[0], 320, 228).Named("Island");
                return Node(
                        "Page",
                        panel.title = Title("World 1", 34).At(Alignment.Top, y: -20),
                        cells.At(Alignment.Top, y: -90),
                        island.At(Alignment.Bottom, y: -8)
                    )
                    .With(new WorldPicture { panel = panel, picture = island })
                    .Stretch();
            });
            scroll._worldPanelRes = page;
            // The worlds slide past inside a card of their own, so that a page on its way in or out is cut by the card's
            // edge rather than by the screen's.
            var pages = Node("Pages", page.SceneObject)
                .Stretch(14, 0, 14, 120)
                .On(Chrome.Rounded, Palette.Ink.WithAlpha(0.22f))
                .With(new Clip());
            // Pages have to be parented to the node that carries the Clip, or the card's edge
            // would not cut them. The template page is itself a child of this node.
            scroll.parent = pages.RectNode;
            // The parentheses store the button on the scroll manager first and then place it. The
            // offsets of -120 and 120 mirror the two arrows around the caption.
            return Node(
                "Level selection",
                pages,
                (scroll.leftButton = IconButton(Icons.ArrowLeft, Tone.Info, 64)).At(Alignment.Bottom, -120, 40),
                Caption("Swipe for more", 16).At(Alignment.Bottom, y: 62),
                (scroll.rightButton = IconButton(Icons.ArrowRight, Tone.Info, 64)).At(Alignment.Bottom, 120, 40),
                menu.backButton = CloseButton()
            );
        }
    );

    /// <summary>A counter of a currency that the player owns, following its changes.</summary>
    internal static Label Owned(Sprite icon, int currency)
    {
        // The same label is the text that the extension writes to and the object that the
        // extension sits on; "0" is its starting text.
        var counter = Counter(icon, "0", 110);
        return counter.With(
            new ItemSetCounterExtension
            {
                itemPath = new ItemSet.ItemPath(LevelFlowDemo.Currencies.Value, currency),
                scoreText = new TextReference { texts = [counter] },
                subscribeQuantityChanges = true,
            }
        );
    }

    /// <summary>
    /// Besides returning the meter, this sets the extension's bar, amount text and timer text. The
    /// extension has those three only if this method is called.
    /// </summary>
    private static SceneObject EnergyMeter(LevelEnergyUIExtension energy)
    {
        energy.amount = Bar(Palette.Danger, 190, 26);
        energy.amountText = Number("5/5", 18);
        // Starts empty; the fixed height below keeps the line's size the same whatever text it
        // holds.
        energy.timeToAddEnergyText = Caption("", 15);
        return Column(
                Row(Icon(Icons.Heart, 44), Stack(energy.amount, energy.amountText)).Gap(6),
                energy.timeToAddEnergyText.Holding(Icon(Icons.Clock, 22).Pin(Alignment.Left, -16)).Height(24)
            )
            .Gap(4)
            .Pad(16, 10)
            .On(Chrome.Rounded, Palette.Smoke);
    }

    /// <summary>
    /// Slot calls run in argument order, inner before outer: the "Later" button, then the "x3"
    /// label, then the "Watch" button, so moving widgets in the layout changes that order. The
    /// panel starts hidden. "Hidden" fades the whole panel from 1 to 0 in 0.15 seconds; "Shown"
    /// fades it back in as fast while the window grows from 0.7 to full size in 0.3 seconds. The
    /// scale motion finds its target by the name "Window".
    /// </summary>
    private static UIItem EnergyPanel() =>
        View<UIItem>(panel =>
                Node(
                    "Out of energy",
                    Cover(Palette.Dim).Named("Dim").Stretch().Blocking(),
                    Column(
                            Ribbon("Out of energy", Tone.Danger, 320),
                            Icon(Icons.HeartBroken, 96).Bob(),
                            Body("Wait for your hearts to refill, or watch a short video.", 17).Width(280),
                            Row(
                                    panel.Slot(Button("Later", Tone.Quiet, size: 20).Size(120, 60)),
                                    panel.Slot(
                                        Button(
                                                Tone.Info,
                                                Icon(Icons.Video, 30),
                                                panel.Slot(Number("x3", 22)),
                                                Icon(Icons.Heart, 28)
                                            )
                                            .Named("Watch")
                                            .Size(150, 60)
                                    )
                                )
                                .Gap(12)
                        )
                        .Gap(12)
                        .Pad(20, 0, 20, 24)
                        .On(Chrome.Panel(Palette.Parchment))
                        .Named("Window")
                        .Width(340)
                        .At(0, 0)
                )
            )
            .States(
                Motion("Hidden").Alpha("", (0, 1), (0.15f, 0)),
                Motion("Shown").Alpha("", (0, 0), (0.15f, 1)).Scale("Window", (0, 0.7f), (0.3f, 1, Ease.OutBack))
            )
            .Hidden();

    /// <summary>
    /// Set comes after Animated because it stores the animator and motions that Animated hands out.
    /// An open cell shows its number on the info colour without the lock; a locked one keeps the
    /// number, adds the lock and turns grey. The secondary state reuses the open motion, so it
    /// looks the same as the main one.
    /// </summary>
    private static LevelElement LevelCell() =>
        View<LevelElement>(cell =>
            {
                // The motions below reach this label as "Face/Number", so renaming it or moving it
                // out of the face breaks that path.
                cell.title = Number("1", 34).Named("Number");
                // A single star is built as the template; the score collection takes it over from
                // marks.
                var stars = Row(Items(out var marks, Icon(Icons.Star, 26)))
                    .Gap(0)
                    .Named("Stars")
                    .At(Alignment.Bottom, y: 2);
                cell.scoreImages = new LevelElement.ScoreCollection { itemRes = marks.itemRes };
                // The lock starts hidden and comes out only through the "Locked" motion, which
                // also needs the names "Face" and "Lock" as they stand.
                var face = Pressable(
                        Node(
                                "Face",
                                cell.title.At(0, 10),
                                Icon(Icons.Lock, 32).Named("Lock").At(Alignment.TopRight, 4, 4).Hidden(),
                                stars
                            )
                            .On(Chrome.Card, Palette.Info)
                    )
                    .Size(104, 116);
                // The pressable face is both the cell's main button and the root that the view
                // returns.
                cell.mainButton = face;
                return face;
            })
            .Animated(
                out var animator,
                Motion(out var open, "Open").Show("Face/Number").Hide("Face/Lock").Tint("Face", (0, Palette.Info)),
                Motion(out var locked, "Locked").Show("Face/Number", "Face/Lock").Tint("Face", (0, Palette.Grey))
            )
            .Set(cell =>
                (cell.animator, cell.mainState, cell.disabledState, cell.secondaryState) = (
                    animator,
                    open,
                    locked,
                    open
                )
            );
}
