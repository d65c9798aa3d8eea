/*
 * Draws the site held by Data and turns taps into digs. Initialize builds the covers at once, but
 * the pictures of treasures and exits follow only when the menu is active, because they are placed
 * by the laid-out positions of the cells. A tap goes to Data.OpenCell; the grid's own OpenCell,
 * TreasureFound and FloorExitFound only show results, so they must be called after the data has
 * changed. Bonus exits arrive directly through the data's event.
 */
using static Vantor.Velmora.DigTreasureTileBehaviour;

namespace Vantor.Velmora;

/// <summary>Shows a floor of the dig site: covers over treasures and exits, over bare earth.</summary>
public sealed class DigTreasureGrid : Component
{
    /// <summary>
    /// Leaves a margin: a picture two cells wide, over cells of 100, measures 180.
    /// </summary>
    private const float PictureShare = 0.9f;
    private const float FirstCrumbleDelay = 0.05f;
    private const float LastCrumbleDelay = 0.3f;
    /// <summary>
    /// Longer than the last crumble delay, so the covers have begun to open before the wait ends.
    /// </summary>
    private const float FloorCompleteSeconds = 1;

    /// <summary>Shares its rectangle with <see cref="grid"/> and lies behind it.</summary>
    public Transform treasuresParent = null!;
    public DigTreasureCell cellTemplate = null!;
    public DigTreasureReward treasureTemplate = null!;
    public DigTreasureNextFloor nextFloorRewardTemplate = null!;
    public AudioEffect tapAudioClip = null!;
    public AudioEffect? treasureFoundAudioClip;
    public ReusableReference softVibration;
    public GridLayout grid = null!;
    public GridLayout bottomFloorGrid = null!;
    public Transform bottomFloorCellTemplate = null!;
    /// <summary>
    /// Indexed by the numeric value of Rarity, so it needs a material per rarity in the order of
    /// the enum.
    /// </summary>
    public Material[] rarityMaterials = [];

    /// <summary>The pitch of a dig, from a miss to the one that frees a treasure.</summary>
    public Vector2 revealRatioPitchRange = new(1, 1.5f);

    private readonly Dictionary<Int2, DigTreasureCell> _cells = [];
    /// <summary>
    /// Keyed by the treasure's lowest corner, which is unique on a floor because treasures don't
    /// overlap.
    /// </summary>
    private readonly Dictionary<Int2, DigTreasureReward> _treasures = [];
    /// <summary>
    /// Kept in the order of Progression.nextFloorRewardPositions, with which it is paired by index.
    /// </summary>
    private readonly List<DigTreasureNextFloor> _nextFloorRewardInstances = [];
    private LevelPlayer _player = null!;
    private DigTreasureTileBehaviour.Data _data = null!;

    public event Action? OnNextFloorClicked;

    /// <summary>Sand was tapped with no shovel left to dig it.</summary>
    public event Action? OnEmptyHandedTap;

    public Int2 GridSize => _data.GridSize;

    /// <summary>
    /// Maps linearly without clamping: 0.5 from the range 0 to 1 becomes 1.25 in the range 1 to
    /// 1.5. The source range must not be empty, as its length is the divisor.
    /// </summary>
    public static float Remap(float value, float from1, float to1, float from2, float to2) =>
        (value - from1) * (to2 - from2) / (to1 - from1) + from2;

    public void Initialize(LevelPlayer player, DigTreasureTileBehaviour.Data data)
    {
        (_player, _data) = (player, data);
        // Removing the handler first keeps a repeated Initialize with the same data from placing
        // each bonus exit twice.
        data.OnAddBonusNextFloor -= PlaceExit;
        data.OnAddBonusNextFloor += PlaceExit;
        CreateGridCells();
        UpdateGridState().Forget();
    }

    public DigTreasureCell GetCell(Int2 cell) => _cells[cell];

    /// <summary>One of the pictures for an exit of that size; null when there are none.</summary>
    public Sprite? GetFloorSpriteBySize(Int2 size) =>
        Array.Find(_data.Configuration.nextFloorSpritesBySize, mapping => mapping.size == size)
            is { sprites: [_, ..] sprites }
            ? Rng.Cosmetic.Pick(sprites)
            : null;

    /// <summary>The middle of some cells, in the world.</summary>
    public Vector3 CalculateAveragePosition(Int2[] cells) =>
        cells.Aggregate(Vector3.Zero, (sum, cell) => sum + _cells[cell].Transform.Position) / cells.Length;

    public Vector2 CalculateAveragePosition(Int2[] cells, bool useAnchoredPosition) =>
        useAnchoredPosition
            ? cells.Aggregate(Vector2.Zero, (sum, cell) => sum + _cells[cell].RectNode.AnchoredPosition) / cells.Length
            : CalculateAveragePosition(cells).XY;

    public void OpenCell(Int2 cell)
    {
        _cells[cell].Dig();
        // The ratio already includes this cell, since the data records it before raising
        // OnCellOpened. A miss gives 0 and so the lowest pitch.
        tapAudioClip.audioSource.Pitch = Remap(
            _data.GetTreasureRevealRatio(cell),
            0,
            1,
            revealRatioPitchRange.X,
            revealRatioPitchRange.Y
        );
        tapAudioClip.Play();
        softVibration.SpawnItem(Vector3.Zero, Transform);
        ShowGlimpsedTreasures();
    }

    public void TreasureFound(TreasureData treasure)
    {
        treasureFoundAudioClip?.Play();
        // Pictures are placed later than the covers, so there may be no view yet for this
        // treasure.
        _treasures.GetValueOrDefault(treasure.position)?.SetFound();
    }

    public void TreasureRevealed(TreasureData treasure) => _treasures.GetValueOrDefault(treasure.position)?.Revealed();

    public void FloorExitFound()
    {
        treasureFoundAudioClip?.Play();
        UpdateNextFloorButtonsInteractability();
    }

    /// <summary>Crumbles the remaining covers and drops the treasures that were missed.</summary>
    public async Task PlayFloorCompleteAnim()
    {
        foreach (var cell in _cells.Values.Where(cell => !cell.IsOpen))
            cell.Open(Rng.Cosmetic.Range(FirstCrumbleDelay, LastCrumbleDelay)).Forget();
        // Reads the floor now in the data, so this must run before the next floor is generated, or
        // the corners would be those of new treasures.
        foreach (var treasure in _data.HiddenTreasures)
            _treasures.GetValueOrDefault(treasure.position)?.Fall(LastCrumbleDelay);
        await Wait.Seconds(FloorCompleteSeconds, TeardownToken);
    }

    /// <summary>
    /// Removes the pictures and covers the cells again, but keeps the cell objects, which depend
    /// only on the grid size.
    /// </summary>
    public void ResetGrid()
    {
        DestroyChildren(treasuresParent);
        _treasures.Clear();
        _nextFloorRewardInstances.Clear();
        foreach (var cell in _cells.Values)
            cell.SetCellVisibility(true);
    }

    private static void DestroyChildren(Transform parent)
    {
        // Iterates over a copy, because destroying a child changes the collection.
        foreach (var child in parent.Children.ToArray())
            child.SceneObject.DestroyNow();
    }

    private void CreateGridCells()
    {
        DestroyChildren(grid.Transform);
        DestroyChildren(bottomFloorGrid.Transform);
        _cells.Clear();
        grid.Columns = bottomFloorGrid.Columns = GridSize.x;
        // Cells are created row by row to match a layout with GridSize.x columns; swapping the
        // loops would put coordinates in the wrong places.
        for (int y = 0; y < GridSize.y; y++)
        {
            for (int x = 0; x < GridSize.x; x++)
            {
                var cell = _cells[new Int2(x, y)] = cellTemplate.Instantiate(grid.Transform);
                cell.Initialize(new Int2(x, y), TapCell);
                bottomFloorCellTemplate.Instantiate(bottomFloorGrid.Transform);
            }
        }
    }

    private void TapCell(Int2 cell)
    {
        // A tap on an open cell goes on to the data, which ignores it, so only covered sand raises
        // the event.
        if (_data.ShovelCount <= 0 && !_data.IsCellOpened(cell))
            OnEmptyHandedTap?.Invoke();
        else
            _data.OpenCell(cell);
    }

    private async Task UpdateGridState()
    {
        ResetGrid();
        // Done before the wait, so that dug cells are already open when the menu appears.
        foreach (var cell in _data.Progression.openCells)
            _cells[cell].SetCellVisibility(false);

        // Cells have their places only once the menu is showing, and its opening may be queued.
        await Wait.Until(() => SceneObject.ActiveInHierarchy, TeardownToken);
        // Forces the layout now, since the placing below reads the positions and size of the
        // cells.
        Layout.RebuildNow(grid.RectNode);
        foreach (var treasure in _data.Progression.treasures)
            PlaceTreasure(treasure);
        foreach (var exit in _data.Progression.nextFloorRewardPositions)
            PlaceExit(exit);
        ShowGlimpsedTreasures();
    }

    private void ShowGlimpsedTreasures()
    {
        foreach (var treasure in _data.GlimpsedTreasures)
            TreasureRevealed(treasure);
    }

    private void PlaceTreasure(TreasureData treasure)
    {
        // The picture is square: on a long treasure it keeps to the narrow side, or its edges would show beyond
        // the treasure's own cells, and beyond the pit on an outer row.
        int cellCount = treasure.representCells.Length;
        // A 3x1 treasure gets a side of 1 and a 2x3 one a side of 2.
        float side = MathF.Min(MathF.Sqrt(cellCount), Math.Min(treasure.size.x, treasure.size.y));
        // A picture left at the same corner is destroyed, or it would stay on the board with
        // nothing referring to it.
        _treasures.Remove(treasure.position, out var replaced);
        replaced?.SceneObject.DestroyNow();
        var view = _treasures[treasure.position] = Place(treasureTemplate, treasure, new Vector2(side));
        view.Init(
            treasure.GetPerk(_data.Configuration).GetIcon(_player),
            cellCount,
            rarityMaterials[(int)treasure.rarity],
            _data.IsTreasureFound(treasure)
        );
    }

    private void PlaceExit(NextFloorData exit)
    {
        // Unlike a treasure's square picture, an exit's fills its whole rectangle.
        var view = Place(nextFloorRewardTemplate, exit, new Vector2(exit.size.x, exit.size.y));
        view.Initialize(GetFloorSpriteBySize(exit.size), () => OnNextFloorClicked?.Invoke());
        _nextFloorRewardInstances.Add(view);
        UpdateNextFloorButtonsInteractability();
    }

    private T Place<T>(T template, BuriedArea area, Vector2 sizeInCells)
        where T : Component
    {
        // The cell at 0,0 stands for them all in anchor and size. Sharing its anchor lets the
        // averaged anchored positions of the cells be used for the view.
        var cell = _cells[default].RectNode;
        var view = template.Instantiate(treasuresParent);
        view.RectNode.SetAnchors(cell.AnchorMin, cell.AnchorMin);
        view.RectNode.AnchoredPosition = CalculateAveragePosition(area.representCells, useAnchoredPosition: true);
        view.RectNode.SizeDelta = sizeInCells * PictureShare * cell.Size;
        return view;
    }

    private void UpdateNextFloorButtonsInteractability()
    {
        // Zip stops at the shorter list, so this also works while the exits are still being placed
        // one at a time.
        foreach (var (view, exit) in _nextFloorRewardInstances.Zip(_data.Progression.nextFloorRewardPositions))
            view.SetInteractable(exit.IsFound(_data.Progression.openCells));
    }
}
