/*
 * Picks the first pool whose range holds the stage number, or the last pool if none does, and
 * draws at random from its stages not yet used. StartGame resets the record of used stages for
 * each run.
 */
using static Vantor.Velmora.KnifeHitConfiguration;

namespace Vantor.Velmora;

public sealed partial class KnifeHitManager
{
    /// <summary>Draws stages without repeating one until its pool runs out.</summary>
    public sealed class StageSelector(KnifeHitConfiguration config)
    {
        private readonly HashSet<int> _usedStages = [];
        private readonly RandomGenerator _rng = new(Rng.Range(0, int.MaxValue));

        public void Reset() => _usedStages.Clear();

        public StageData GetStageForLevel(int stageNumber)
        {
            var pool = config.stagesByDifficulty.FirstOrDefault(
                pool => pool.minMaxLevel.X <= stageNumber && stageNumber <= pool.minMaxLevel.Y,
                config.stagesByDifficulty[^1]
            );
            var candidates = Array.FindAll(pool.stages, stage => !_usedStages.Contains(stage.stageIndex));
            if (candidates.Length == 0)
            {
                // Forgets the used stages of all pools, not of this one alone.
                Reset();
                candidates = pool.stages;
            }

            var drawn = _rng.Pick(candidates);
            _usedStages.Add(drawn.stageIndex);
            // Changes a copy of the struct, so the configuration keeps its own value.
            return drawn with { animationSpeedMultiplier = pool.animationSpeedMultiplier };
        }
    }
}
