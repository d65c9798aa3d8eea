/*
 * Builds the dig menu as a tree of nodes and fills the fields that DigTreasureMenu and its views
 * work with. The Menu lambda calls the helpers for the floor track, the rarity tally and the pit,
 * and Pit in turn makes the templates for cells, treasures and the exit. Many assignments sit
 * inside expressions, so a part is stored in its view and placed in the tree in one step; a field
 * that a later step reads must be set before it.
 */
namespace Vantor.Velmora.Content;

/// <summary>The screen of the dig site: a timbered pit under a meadow.</summary>
public static class DigTreasureScreen
{
    private const float CellSize = 64;
    private const float PitSize = CellSize * DigTreasureContent.GridSide;
    private const int FloorsShown = 5;

    private static readonly AssetLink<YesNoPopup> LeavePopup = Dialogs.YesNo(
        "Go deeper?",
        Icons.DigExit,
        "Rare treasure is still buried here.\nIt is lost if you leave this floor.",
        order: CanvasOrder.Menus + 1
    );

    public static readonly AssetLink<DigTreasureMenu> Menu = FullScreen<DigTreasureMenu>(
        "Treasure dig",
        menu =>
        {
            menu.maxOptionDigCount = 3;
            menu.canvasGroup = menu.Require<UIGroup>();
            // Made before the tree, because the row below wraps these same images in slots.
            menu.shovels = [.. Repeat(DigTreasureContent.Shovels, _ => Icon(Icons.Shovel, 42))];
            // The popup becomes a child of the menu, so its canvas has to override sorting for its
            // own order, one above the menus, to count.
            menu.nextFloorPopup = LeavePopup.Value.Instantiate(menu.Transform).Stretch();
            menu.nextFloorPopup.canvas.OverridesSorting = true;
            return Node(
                "Site",
                (menu.floorView = Floors()).At(0, 328),
                (menu.rarityPanel = Rarities()).At(0, 270),
                (menu.grid = Pit()).At(0, 62),
                Row(menu.shovels.Select(Slot)).Gap(6).At(0, -145),
                MinigameRewards
                    .Tray(out menu.currentRewardItems, out menu.currentRewardArea, 40, columns: 9)
                    .At(Alignment.Bottom, y: 126),
                // The shovels are the visit's own digs; the tally counts those bought on top.
                PaidPlays.Footer(menu, "Dig", "Tap the sand to dig!", freeButton: false, tally: "Bought digs"),
                (menu.labelEffectPlayer = Notices.Labels()).At(0, 70)
            );
        },
        backdrop: () => Cover(Palette.White, Icons.DigSite)
    );

    private static SceneObject Slot(Image shovel) => Stack(shovel).On(Chrome.Rounded, DigArt.Soil).Size(50);

    private static DigTreasureFloorView Floors() =>
        View<DigTreasureFloorView>(view =>
        {
            const float step = 58;
            // Offsets are counted from the middle node: 5 / 2 is 2 by integer division, so the
            // nodes stand at -116, -58, 0, 58 and 116. An even number of floors would sit half a
            // step off centre.
            view.nodes = [.. Repeat(FloorsShown, i => FloorNode().At((i - FloorsShown / 2) * step, 0))];
            // The bar is 4 steps or 232 units long, the distance between the centres of the first
            // and last nodes, so a full bar ends at the last one.
            var track = Node(
                    "Track",
                    (view.progressFillImage = Bar(Palette.Gold, step * (FloorsShown - 1), 18)).At(0, 0)
                )
                .Holding(view.nodes);
            return Row(Number("Floor", 20), track.Size(step * FloorsShown, 44)).Gap(4);
        });

    private static DigTreasureFloorNode FloorNode() =>
        View<DigTreasureFloorNode>(node =>
        {
            (node.defaultSprite, node.currentNodeSprite) = (Chrome.Disc(Palette.Violet), Chrome.Disc(Palette.Gold));
            return (node.nodeImage = Icon(node.defaultSprite, 36)).Holding(node.floorText = Number("1", 17).Stretch(4));
        });

    private static DigTreasureRarityPanel Rarities() =>
        View<DigTreasureRarityPanel>(panel =>
        {
            // Both lists follow the order of Palette.Rarities, as do the outline materials in Pit,
            // so one index means the same entry in all three. They are filled first because the
            // entry below reads raritySprites[0].
            panel.raritySprites = [.. Palette.Rarities.Select(Chrome.Disc)];
            panel.rarityColors = [.. Palette.Rarities.Select(color => color.Lighter(0.35f))];
            var entry = View<DigTreasureRarityView>(view =>
                Row(
                        (view.bg = Icon(panel.raritySprites[0], 28)).Holding(
                            view.countText = Number("", 15).Stretch(2),
                            view.checkIcon = Icon(Icons.Check).Stretch(3)
                        ),
                        view.labelText = Number("", 13)
                    )
                    .Gap(3)
            );
            return Row(Items(out panel.rarityCollection, entry))
                .Named("Rarities")
                .On(Chrome.Pill, Palette.Smoke)
                .Pad(12, 5);
        });

    private static DigTreasureGrid Pit() =>
        View<DigTreasureGrid>(grid =>
        {
            grid.cellTemplate = Cell();
            grid.treasureTemplate = Treasure();
            grid.nextFloorRewardTemplate = Exit();
            grid.bottomFloorCellTemplate = Picture(Icons.DigEarth, CellSize, CellSize).Transform;
            grid.softVibration = Effects.Vibration().Pooled();
            grid.rarityMaterials =
            [
                .. Palette.Rarities.Select(color => new Material { OutlineWidth = 3, OutlineColor = color }),
            ];
            // Children are layered in this order: frame, dark edge, earth, buried treasures,
            // covers. The covers must come after the treasures to hide them. Negative margins let
            // the frame reach 14 beyond the pit on three sides and 19 on the fourth.
            return Node(
                    "Pit",
                    Cover(Palette.White, Chrome.CardFace(DigArt.Soil)).Stretch(-14, -14, -14, -19),
                    Cover(Palette.Ink).Stretch(-3),
                    Cells("Earth").Pick(out grid.bottomFloorGrid),
                    Node("Buried").Stretch().Pick(out grid.treasuresParent),
                    Cells("Covers").Pick(out grid.grid),
                    grid.tapAudioClip = Effects.Sound(DigArt.Scoop),
                    grid.treasureFoundAudioClip = Effects.Sound(Sounds.Reward)
                )
                .Size(PitSize);
        });

    /// <summary>
    /// Makes both the earth and the cover grid, so that their cells line up; with no gap, 5 cells
    /// of 64 fill the pit's 320 exactly.
    /// </summary>
    private static SceneObject Cells(string name) =>
        Grid(DigTreasureContent.GridSide, CellSize).Named(name).Gap(0).Stretch();

    // An open cell must let taps through to an exit, so only its cover takes the pointer.
    private static DigTreasureCell Cell() =>
        View<DigTreasureCell>(cell =>
        {
            cell.cellImage = Picture(Icons.DigCover, CellSize, CellSize)
                .Set(static cover => cover.ReceivesPointer = true);
            return cell
                .cellImage.Named("Cell")
                .With(cell.button = new Button())
                .Holding(
                    cell.digVfx = Effects.Puff(DigArt.Tile),
                    cell.openVfx = Effects.Puff(DigArt.Tile).Scaled(0.6f)
                );
        });

    /// <summary>
    /// The rarity visual comes before the reward's picture, so it lies behind it.
    /// </summary>
    private static DigTreasureReward Treasure() =>
        View<DigTreasureReward>(view =>
        {
            view.revealMaterial = new Material { OutlineWidth = 1, OutlineColor = Palette.White };
            return Node(
                "Treasure",
                view.rarityVisual = Icon().Stretch(2),
                view.rewardImage = Icon().Stretch(2),
                view.foundVfx = Effects.Sparkle()
            );
        });

    /// <summary>
    /// Greying is turned off, so the exit keeps its colours while its button is disabled.
    /// </summary>
    private static DigTreasureNextFloor Exit() =>
        View<DigTreasureNextFloor>(exit =>
            (exit.button = Pressable(exit.floorImage = Icon(Icons.DigExit, 56), greysWhenDisabled: false))
                .Named("Exit")
                .Holding(exit.arrowImage = Icon(Icons.ArrowDown, 38).At(0, 4).Bob(8, 0.8f))
        );
}
