namespace Vantor.Velmora;

/// <summary>The points, stages and rewards of knife hit.</summary>
public sealed class KnifeHitConfiguration : GenericContextSingletonConfigurations<KnifeHitConfiguration>
{
    public int knifePoint;
    public int applePoint;

    /// <summary>A run has as many stages as there are pools.</summary>
    public StagePool[] stagesByDifficulty = [];
    public LevelData[] levels = [];

    /// <summary>Numbers the stages of all pools in order.</summary>
    public void RefreshStageIndices()
    {
        int count = 0;
        foreach (var pool in stagesByDifficulty)
        {
            foreach (ref var stage in pool.stages.AsSpan())
                stage.stageIndex = count++;
        }
        Log.Info($"Stage indices refreshed. Total stages: {count}");
    }

    public struct StagePool
    {
        /// <summary>The first and last stage number, from 0, that draw from this pool.</summary>
        public Vector2Int minMaxLevel;
        public float animationSpeedMultiplier;
        public StageData[] stages;
    }

    public struct StageData
    {
        /// <summary>Unique over all pools.</summary>
        public int stageIndex;

        /// <summary>Built when the stage is first played: the boards of all stages took 15 ms at start.</summary>
        public AssetLink<KnifeHitBoardVisual> boardVisual;
        public int knifeCount;
        public int completePoint;

        /// <summary>Replaced by the pool's when the stage is drawn.</summary>
        public float animationSpeedMultiplier;
    }

    public struct LevelData
    {
        public RewardMilestone[] rewardMilestones;
        public int targetScore;
    }

    public struct RewardMilestone
    {
        /// <summary>The share of the way from the previous level's target to this one's.</summary>
        public float position;
        public Perk reward;
    }
}
