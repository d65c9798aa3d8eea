namespace Vantor.Velmora;

/// <summary>The pet drops' ball bank and powerups, and how the worlds improve them.</summary>
public sealed class PetPlinkoConfiguration : GenericContextSingletonConfigurations<PetPlinkoConfiguration>
{
    public ShopContent ballContent;

    /// <summary>Counted in the ball's item set.</summary>
    public ShopContent petTicketContent;
    public int generateBallInSeconds;
    public int ballGenerationLimit;
    public PowerupData[] powerupDatas = [];

    /// <summary>By world index.</summary>
    public WorldUpgradeData[] worldUpgrades = [];

    public enum PowerupType
    {
        Multishot,
        SuperPin,
        GoalBooster,

        /// <summary>No powerup: it names the capacity's row in the upgrade popup.</summary>
        MaxBall,
    }

    public PowerupData GetPowerupData(PowerupType type) =>
        Array.Find(powerupDatas, data => data.Type == type)
        ?? throw new InvalidOperationException($"No powerup data found for type: {type}");

    public bool IsPowerupUnlocked(PowerupType type, int worldIndex) => GetPowerupLevel(type, worldIndex) > 0;

    public float GetPowerupMultiplier(PowerupType type, int worldIndex) =>
        UpgradesUpTo(type, worldIndex).Select(upgrade => upgrade.multiplier).LastOrDefault(1);

    /// <summary>1 at the unlocking, and one more for each upgrade after it.</summary>
    public int GetPowerupLevel(PowerupType type, int worldIndex) =>
        UpgradesUpTo(type, worldIndex).SkipWhile(upgrade => !upgrade.unlockHere).Count();

    /// <summary>The first entry stands in for worlds that have none.</summary>
    public WorldUpgradeData GetWorldUpgrades(int worldIndex) =>
        worldUpgrades[worldIndex >= 0 && worldIndex < worldUpgrades.Length ? worldIndex : 0];

    /// <summary>The bank's capacity. A world's own addition counts only from the next world on.</summary>
    public int GetBallGenerationLimit(int worldIndex, out int currentLevelAddition)
    {
        currentLevelAddition = worldUpgrades.ElementAtOrDefault(worldIndex).ExtraBalls;
        return ballGenerationLimit + worldUpgrades.Take(worldIndex).Sum(world => world.ExtraBalls);
    }

    private IEnumerable<WorldPowerupUpgrade> UpgradesUpTo(PowerupType type, int worldIndex) =>
        worldUpgrades
            .Take(worldIndex + 1)
            .SelectMany(world => world.worldPowerupUpgrades ?? [])
            .Where(upgrade => upgrade.powerup == type);

    /// <summary>How a powerup is presented, and how long it lasts.</summary>
    public sealed class PowerupData
    {
        public PowerupType Type;
        public string displayName = "";
        public Sprite buttonSprite = null!;
        public Sprite descriptionSprite = null!;

        /// <summary>{0} is the multiplier.</summary>
        public string descriptionFormat = "{0}";
        public int durationInSeconds;
    }

    /// <summary>What one world improves.</summary>
    public record struct WorldUpgradeData(
        List<WorldPowerupUpgrade>? worldPowerupUpgrades,
        bool hasBallCountUpgrade,
        int additionalBallCount
    )
    {
        public readonly int ExtraBalls => hasBallCountUpgrade ? additionalBallCount : 0;
    }

    /// <summary>A powerup's strength from one world on.</summary>
    public record struct WorldPowerupUpgrade(PowerupType powerup, bool unlockHere, float multiplier);
}
