/*
 * Keeps a saved list of building plots and takes each through three stages: waiting, activated,
 * and removed once its building has been used. LayOnBoard restores or selects the plots, a step
 * close enough to a waiting one activates them all in turn, and EnableBuildingOnTile swaps in the
 * building and listens for the stop that uses it. The event completes when the list is empty,
 * which is later than when GetCount reaches 0. Changes to the list are followed by Save, so a
 * restart can resume from it.
 */
using System.Runtime.Serialization;

namespace Vantor.Velmora;

/// <summary>Turns every building plot into a building of one type once the character nears any of them.</summary>
public sealed class BuildingGameEvent() : GameEvent
{
    public const string TileDataSaveKeyPostfix = "_building_game_event_data";
    public const string SelectedModeIndexSaveKeyPostfix = "_building_selected_mode_index";

    private const int NoType = -1;
    private const float SecondsBetweenPlots = 0.1f;
    private const float BuildDelay = 0.2f;

    private BuildingTileData _buildingTileData = new();
    private BuildingType? _choosenBuildingType;

    public BuildingGameEvent(BuildingType buildingType)
        : this() => _choosenBuildingType = buildingType;

    private BuildingGameEventConfiguration Configuration =>
        BuildingGameEventConfiguration.GetConfigurationFromContext(Context);
    private List<BuildingTileInfo> Plots => _buildingTileData.buildingTileInfos;

    public static bool IsPlot(VelmoraTile tile) => tile.TileBehaviour is BuildingTileBehaviour;

    /// <summary>
    /// Activated plots no longer count, though they stay in the list until their building is used.
    /// </summary>
    public override int GetCount() => Plots.Count(plot => !plot.isActivated);

    public override Sprite? GetIcon() =>
        Array
            .Find(
                Configuration.buildingConfigs,
                config => _choosenBuildingType is null || config.buildingType == _choosenBuildingType
            )
            ?.icon;

    /// <summary>
    /// Indexes by the enum's number, so buildingConfigs must follow the enum's order; GetIcon
    /// searches by type instead.
    /// </summary>
    public override MenuManager.GenericMenuReference<OkayPopup> GetMenuReference() =>
        _choosenBuildingType is { } type
            ? Configuration.buildingConfigs[(int)type].menuReference
            : Board.MenuConfig.chainGameEventMenuReference;

    protected override void LayOnBoard()
    {
        _buildingTileData = Progress.GetObject(Identifier + TileDataSaveKeyPostfix, new BuildingTileData());
        var savedType = (BuildingType)Progress.GetInt(Identifier + SelectedModeIndexSaveKeyPostfix, NoType);
        // A saved type wins over the constructor's; a value the enum does not define leaves that
        // choice alone.
        if (Enum.IsDefined(savedType))
            _choosenBuildingType = savedType;

        if (Plots.Count == 0 && _choosenBuildingType is { } type)
            SelectPlots(type);
        // These were activated but not used before the save, so their buildings have to be put up
        // again.
        foreach (var plot in Plots.FindAll(plot => plot.isActivated))
            EnableBuildingOnTile(Board.GetTile(plot.tileIndex), plot).Forget();
    }

    /// <summary>Leaves the event with nothing to do, now or after a restart.</summary>
    public void ClearAllBuildingData()
    {
        Plots.Clear();
        // With an empty list and a type still saved, LayOnBoard would select the plots anew.
        _choosenBuildingType = null;
        Save();
    }

    protected override void OnCharacterAdvance(int currentTileIndex)
    {
        var waiting = Plots.FindAll(plot => !plot.isActivated);
        // Looks ahead only, across the lap's end: on 20 tiles, from 18 to a plot at 2 is 4 steps,
        // which is below the default 5. One plot in reach releases all that wait.
        if (waiting.Exists(plot => ForwardDistance(currentTileIndex, plot.tileIndex) < Configuration.unlockXTileBefore))
            ActivateInTurn(waiting).Forget();
    }

    private void SelectPlots(BuildingType type)
    {
        Plots.AddRange(
            FindTiles(IsPlot).Select(index => new BuildingTileInfo { tileIndex = index, buildingType = type })
        );
        Save();
    }

    private async Task ActivateInTurn(List<BuildingTileInfo> plots)
    {
        foreach (var plot in plots)
        {
            // The next step of the walk may have started a second pass that got here first.
            if (!plot.isActivated)
                Activate(plot);
            await Pause(SecondsBetweenPlots);
        }
    }

    private void Activate(BuildingTileInfo plot)
    {
        var tile = Board.GetTile(plot.tileIndex);
        Board.MainMenu.PlayBuildingGameEventBuffEffect(
            tile.Transform.Position,
            Identifier,
            () => EnableBuildingOnTile(tile, plot).Forget()
        );
        // Set without waiting for the projectile, so an overlapping pass skips this plot and a
        // restart during the flight still builds it.
        plot.isActivated = true;
        Save();
        // Comes after the flag, which can bring GetCount to 0, and before OnChange, so that
        // automatic list updates are already off when the change is announced.
        HoldListIfSpent();
        OnChange();
    }

    private async Task EnableBuildingOnTile(VelmoraTile tile, BuildingTileInfo plot)
    {
        if (!tile.IsAlive() || tile.TileBehaviour is not BuildingTileBehaviour placeholder)
            return;

        tile.OnBuildingGameEventBuffed();
        await Pause(BuildDelay);
        // The world may have gone during the pause.
        if (!tile.IsAlive())
            return;
        placeholder.Activate((int)plot.buildingType, Board);
        tile.onStopActionEnd.AddOnce(() => OnBuildingUsed(plot));
    }

    private void OnBuildingUsed(BuildingTileInfo plot)
    {
        // The plot is already gone if the event's data was cleared meanwhile; then neither a save
        // nor completion follows.
        if (!Plots.Remove(plot))
            return;
        Save();
        OnChange();
        if (Plots.Count == 0)
            OnGameEventComplete();
    }

    private void Save()
    {
        SaveObject(TileDataSaveKeyPostfix, _buildingTileData);
        SaveInt(SelectedModeIndexSaveKeyPostfix, (int?)_choosenBuildingType ?? NoType);
    }

    /// <summary>The plots of the event, in board order.</summary>
    [Serializable]
    public sealed class BuildingTileData : IStoredRecord
    {
        public List<BuildingTileInfo> buildingTileInfos = [];

        void IStoredRecord.CheckStored()
        {
            // An empty list passes, but a null entry would fail later, where plots are read
            // unchecked.
            if (buildingTileInfos is null || buildingTileInfos.Contains(null!))
                throw new SerializationException("The building event's list of plots is missing or holds no plot.");
        }
    }

    /// <summary>One plot, what it becomes, and whether it has.</summary>
    [Serializable]
    public sealed class BuildingTileInfo
    {
        public int tileIndex;
        public BuildingType buildingType;
        public bool isActivated;
    }
}
