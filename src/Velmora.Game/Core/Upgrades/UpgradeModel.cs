namespace Vantor.Velmora;

/// <summary>The stages bought in this world's town, and their effect on the board.</summary>
public sealed class UpgradeModel(BaseGameContext context)
{
    public const string ExtraKey = "UpgradeModel";

    internal const string StageKeySuffix = "__upgrade_stage_index";

    private readonly UpgradeConfiguration _upgradeConfig = UpgradeConfiguration.GetConfigurationFromContext(context);
    private readonly Dictionary<string, List<(VelmoraTile Tile, int Index)>> _tileGroups = [];

    public static UpgradeModel Get(BaseGameContext context) =>
        context.GetOrCreateExtra(ExtraKey, static owner => new UpgradeModel(owner));

    /// <summary>How many stages of the building are bought, which is also the index of the next.</summary>
    public int GetUpgradeStageIndex(BuildingUpgrade building) =>
        context.BaseGameProgressValue.GetInt(building.buildingName + StageKeySuffix);

    public void SetUpgradeStageIndex(BuildingUpgrade building, int stageIndex)
    {
        context.SaveInt(building.buildingName + StageKeySuffix, stageIndex);
    }

    /// <summary>The stage that is for sale; none once the building is complete.</summary>
    public BuildingUpgradeStage? GetNextStage(BuildingUpgrade building) =>
        building.stages.ElementAtOrDefault(GetUpgradeStageIndex(building));

    /// <summary>
    /// Brings a freshly built board up to the state of the town, and names the stages bought past a building's own that
    /// it took as complete; null when there were none.
    /// </summary>
    public string? ApplyUpgrades(VelmoraMap map, BonusTileUpgrade[]? bonusUpgrades)
    {
        GroupTiles(map);
        List<string> damage = [];
        foreach (var building in _upgradeConfig.buildingUpgrades)
        {
            int bought = GetUpgradeStageIndex(building);
            // A building complete holds all its stages, and no more: more is no number that play leaves.
            if (bought > building.stages.Length)
            {
                damage.Add(
                    $"The save keeps {bought} stages bought of {building.buildingName}, which has {building.stages.Length}; it is taken as complete."
                );
                SetUpgradeStageIndex(building, bought = building.stages.Length);
            }
            for (int stage = 0; stage < building.stages.Length; stage++)
            {
                foreach (var (upgrade, tiles, identifier) in Applications(building, stage))
                {
                    if (stage < bought)
                        upgrade.Upgrade(context, tiles, identifier);
                    else
                        upgrade.Downgrade(context, tiles, identifier);
                }
            }
        }

        foreach (var bonus in bonusUpgrades ?? [])
        {
            if (_tileGroups.TryGetValue(bonus.upgrade.tileIdentifier, out var tiles))
                bonus.upgrade.Upgrade(context, tiles, bonus.identifier);
        }
        return damage.Count == 0 ? null : string.Join(" ", damage);
    }

    /// <summary>Applies and saves the building's next stage, which must exist, and returns its upgrades.</summary>
    public TileUpgrade[] OnBuildingUpgraded(
        BuildingUpgrade building,
        out bool containsUnlockTile,
        out string unlockTileGameEventIdentifier
    )
    {
        (containsUnlockTile, unlockTileGameEventIdentifier) = (false, "");
        int stage = GetUpgradeStageIndex(building);
        foreach (var (upgrade, tiles, identifier) in Applications(building, stage))
        {
            upgrade.Upgrade(context, tiles, identifier);
            if (GameComponent.Get(context).Simulating || upgrade is not UnlockNewTilesUpgrade unlock)
                continue;

            int picked = unlock.GetTileIndex(identifier, tiles);
            if (picked < 0)
                continue;
            containsUnlockTile = true;
            unlockTileGameEventIdentifier = GameEventManager.Get(context).UnlockOnApproach(tiles[picked].Index);
        }

        SetUpgradeStageIndex(building, stage + 1);
        context.EventBusManager.Invoke(new BuildingUpgradedEvent(building.buildingName, stage));
        return building.stages[stage].tileUpgrades;
    }

    public void OnWorldCompleted()
    {
        foreach (var building in _upgradeConfig.buildingUpgrades)
            SetUpgradeStageIndex(building, 0);
    }

    public bool DoesHaveEnoughGoldForAnyUpgrade(PlayerModel playerModel) =>
        _upgradeConfig.buildingUpgrades.Any(building =>
            playerModel.Gold >= GetNextStage(building)?.GetCost(playerModel)
        );

    /// <summary>The share of all stages that is bought, from 0 to 1.</summary>
    public float GetTotalBuildingProgress() =>
        (float)_upgradeConfig.buildingUpgrades.Sum(GetUpgradeStageIndex)
        / _upgradeConfig.buildingUpgrades.Sum(building => building.stages.Length);

    private void GroupTiles(VelmoraMap map)
    {
        _tileGroups.Clear();
        foreach (var (index, tile) in map.tiles.Index())
        {
            foreach (string identifier in tile.tileIdentifiers)
            {
                _tileGroups.TryAdd(identifier, []);
                _tileGroups[identifier].Add((tile, index));
            }
        }
    }

    /// <summary>Those upgrades of a stage that have tiles to act on.</summary>
    private IEnumerable<(
        TileUpgrade Upgrade,
        List<(VelmoraTile Tile, int Index)> Tiles,
        string Identifier
    )> Applications(BuildingUpgrade building, int stage)
    {
        foreach (var (position, upgrade) in building.stages[stage].tileUpgrades.Index())
        {
            if (_tileGroups.TryGetValue(upgrade.tileIdentifier, out var tiles))
                yield return (upgrade, tiles, $"{stage}_{position}");
        }
    }
}
