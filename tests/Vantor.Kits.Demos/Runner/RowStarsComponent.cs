using Vantor.Core.Components;

namespace Vantor.Kits.Demos.Runner;

/// <summary>
/// The runner's stars: one for each row of the finish whose first coin the runner takes, read from the level's score
/// as it passes each row's share, and fired to the level's star count one at a time.
/// </summary>
public sealed class RowStarsComponent : ComponentDefinition<RowStarsComponent.Data>
{
    public static class Outputs
    {
        /// <summary>Fires once for each star won.</summary>
        public const int Star = 0;
    }

    [Serializable]
    public sealed class Data : LogicComponentData
    {
        /// <summary>The score at which each star is won, lowest first.</summary>
        public float[] scores = [];

        [Transient]
        private int _won;

        [Transient]
        private RoutineManager.Routine _routine;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            _won = 0;
            if (scores.Length > 0 && Player is BaseLevelPlayer player)
                _routine = Player.FixedRoutineManager.DoRoutine((_, _) => Step(player));
        }

        private void Step(BaseLevelPlayer player)
        {
            while (_won < scores.Length && player.Score >= scores[_won])
            {
                _won++;
                Fire(Outputs.Star);
            }
            if (_won >= scores.Length)
                _routine.Stop();
        }
    }
}
