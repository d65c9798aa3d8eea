namespace Vantor.Velmora;

/// <summary>One world: its board, how hard and how generous it is, its dice rules and its prizes.</summary>
public sealed partial class World
{
    /// <summary>The identifier that every square carries, by which the world's multipliers find it.</summary>
    public const string EveryTileIdentifier = "tile";

    public WorldVisualData worldVisualData = null!;
    public LevelLayout levelLayout = null!;
    public AssetLink<Soundtrack> soundtrack = null!;
    public SimulationConfiguration simulationConfiguration = new();
    public string worldName = "Map 1";
    public float difficulty;
    public float bossDifficulty = 1;
    public float eliteDifficulty = 1;
    public float maxScaling;
    public float goldMultiplier = 1;
    public float xpMultiplier = 1;
    public float buildingCostMultiplier = 1;
    public BonusTileUpgrade[] bonusTileUpgrades = [];
    public DiceManipulator[] diceManipulators = [];
    public Perk[] worldCompletePrizes = [];

    /// <summary>The world's own tile upgrades, followed by one each for its gold and experience multipliers.</summary>
    public BonusTileUpgrade[] GetBonusTileUpgrades(
        ItemPerkDefinition goldPerkDefinition,
        ItemPerkDefinition xpPerkDefinition,
        int worldIndex
    ) =>
        [
            .. bonusTileUpgrades,
            MultiplierUpgrade($"world_{worldIndex}_gold_multiplier", goldPerkDefinition, goldMultiplier),
            MultiplierUpgrade($"world_{worldIndex}_xp_multiplier", xpPerkDefinition, xpMultiplier),
        ];

    private static BonusTileUpgrade MultiplierUpgrade(string identifier, PerkDefinition reward, float multiplier) =>
        new()
        {
            identifier = identifier,
            upgrade = new PerkValueUpgrade
            {
                tileIdentifier = EveryTileIdentifier,
                includeFilter = [reward],
                percentage = true,
                changeBaseValue = true,
                change = (multiplier - 1) * 100,
            },
        };
}
