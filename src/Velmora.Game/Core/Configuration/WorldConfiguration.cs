namespace Vantor.Velmora;

/// <summary>The worlds, and how their enemies grow stronger and weaker with the player's fortunes.</summary>
public sealed class WorldConfiguration : GenericContextSingletonConfigurations<WorldConfiguration>
{
    public SheetData<WorldRow> worldData = new();
    public SheetData<GeneralRow> generalData = new();
    public World[] worlds = [];

    /// <summary>The roll of a world at which the two scaling curves reach their end.</summary>
    public int enemyScalingMaxDiceRollCount;
    public HermiteCurve bossPassedEnemyScalingStep = new();
    public float winEnemyScalingStep = 2f / 15;
    public float diceEnemyScalingStep = 1f / 30;
    public HermiteCurve looseScalingStep = new();

    /// <summary>The world at an index. The last one repeats for ever.</summary>
    public World GetWorld(int worldIndex) => worlds[Math.Clamp(worldIndex, 0, worlds.Length - 1)];

    public float GetCurvedStatScale(float rawScaling, int worldIndex) =>
        rawScaling < 1 ? 1 : MathF.Min(rawScaling, GetWorld(worldIndex).maxScaling);

    public float GetScaling(float rawScaling, int worldIndex) => ScaleStat(1, rawScaling, worldIndex);

    public float ScaleStat(float baseStat, float rawScaling, int worldIndex) =>
        GetCurvedStatScale(rawScaling, worldIndex) * baseStat * GetWorld(worldIndex).difficulty;

    public float GetBossPassedScalingStep(int diceRollCount) =>
        bossPassedEnemyScalingStep.Evaluate(CurveTime(diceRollCount));

    public float GetLooseScalingStep(int diceRollCount) => looseScalingStep.Evaluate(CurveTime(diceRollCount));

    private float CurveTime(int diceRollCount) =>
        enemyScalingMaxDiceRollCount == 1
            ? 0
            : MathX.Clamp01((diceRollCount - 1f) / (enemyScalingMaxDiceRollCount - 1));

    /// <summary>One world's row of the balancing table.</summary>
    [Serializable]
    public sealed class WorldRow
    {
        public float difficulty;
        public float boss_difficulty = 1;
        public float elite_difficulty = 1;
        public float max_scaling;
        public float gold_multiplier = 1;
        public float xp_multiplier = 1;
        public float building_cost_multiplier = 1;
        public Perk? world_complete_prize_1;
        public Perk? world_complete_prize_2;
    }

    /// <summary>The row of the balancing table that holds for all worlds.</summary>
    [Serializable]
    public sealed class GeneralRow
    {
        public int enemy_scaling_max_dice_roll_count;
        public float enemy_unscaling_max_multiplier;
        public float enemy_unscaling_min_multiplier;
        public float enemy_scaling_max_multiplier;
        public float enemy_scaling_min_multiplier;
    }
}
