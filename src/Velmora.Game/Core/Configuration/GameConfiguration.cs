using MobileNotificationIntegration.Runtime;

namespace Vantor.Velmora;

/// <summary>The game's templates and tuning. Features declare their own fields beside their code.</summary>
public sealed partial class GameConfiguration : GenericContextSingletonConfigurations<GameConfiguration>
{
    public PlayerVelmoraCharacter playerTemplate = null!;
    public TilePlacingConfiguration tilePlacingConfiguration = null!;
    public DiceAnimation[] diceAnimationTemplates = [];
    public FloatingNumber? defaultDamageNumber;
    public DodgeIndicatorCanvas dodgeIndicatorCanvas = null!;
    public SceneObject freezeObject = null!;
    public SceneObject slowObject = null!;
    public SceneObject? shieldObject;
    public Material holoShaderMaterial = null!;

    public Notification aHeartReplenishedNotification = new();
    public Notification allHeartsReplenishedNotification = new();
    public Notification lotteryTimerExpiredNotification = new();

    // Dice
    public int diceHistoryLength = 50;
    public float diceDistanceToTile = 2;
    public int dicePivotTileOffset = 2;
    public int[] initialStaticDiceRolls = [];
    public float characterMoveDelayAfterDiceRoll = 0.5f;
    public int doubleDiceActiveWorld = 1;
    public float doubleDiceEffectDelay = 0.7f;
    public int doubleDiceRequirement;
    public int doubleDicePlinkoBallCount;

    // Battles
    public float enemyPlayerPowerRatioCap = 0.8f;
    public bool healOnMaxHPIncrease = true;
    public float bossHealthReductionPercentageFromBuildingProgress = 0.5f;
    public float bossDefeatedMenuDelay;
    public float delayBeforeCombat = 0.2f;
    public float delayAfterCombat = 0.2f;

    // Revives
    public int freeReviveSessionCooldownInMinutes = 60;
    public float continueBattleOnReviveHealthTreshold = 0.3f;
    public int initialReviveCount = 3;
    public int initialReplenishableReviveCount = 5;
    public float reviveReplenishDurationInMinutes = 15;
    public float revivePanelRequestAuthDelay = 3;

    // The golden heart, which softens the game for a player who is low on hearts
    public int goldenHeartPlaytimeThreshold = 25;
    public int noobPlayerReviveThreshold = 3;
    public int experiencedPlayerReviveThreshold;
    public float battleTileRerollChance = 0.25f;
    public float goldenHeartEnemyScaleMultiplier = 1;
    public float goldenHeartBossEnemyScaleMultiplier = 0.6f;

    // Player levels
    public int[] levelExperienceRequirements = [];
    public ShopContent[] levelPrizes = [];
    public LevelUpgradeDescriptionFormatConfig[] prizeToDescriptionFormats = [];

    // Tiles
    public string[] tileIdentifiers = [];
    public string[] tileBehaviourIdentifiers = [];
    public string battleTileIdentifier = "battle_tile";
    public string battleTileBehaviourIdentifier = "battle_tile_behaviour";
    public string eliteTileIdentifier = "elite_tile";
    public string bossTileIdentifier = "boss_tile";

    /// <summary>Appends requirements that grow by <paramref name="increase"/> with each index of the whole table.</summary>
    public void PopulateLevelRequirements(int initialValue, int count, int increase) =>
        levelExperienceRequirements = [
            .. levelExperienceRequirements,
            .. Enumerable
                .Range(levelExperienceRequirements.Length, count)
                .Select(index => initialValue + increase * index),
        ];

    /// <summary>Multiplies the requirements from one index to another, both included.</summary>
    public void MultiplyLevelRequirements(int startIndex, int endIndex, float multiplier)
    {
        for (int i = startIndex; i <= endIndex; i++)
            levelExperienceRequirements[i] = (int)(levelExperienceRequirements[i] * multiplier);
    }

    /// <summary>How a level prize of one item is worded: {0} is the item's name, {1} the count.</summary>
    public record struct LevelUpgradeDescriptionFormatConfig(ItemSet.ItemPath itemPath, string format);
}
