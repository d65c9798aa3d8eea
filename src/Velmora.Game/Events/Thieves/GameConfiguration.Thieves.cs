namespace Vantor.Velmora;

public sealed partial class GameConfiguration
{
    public ThiefConfiguration thiefConfig = new();

    /// <summary>How thieves run and fight, and what they carry. Ranges exclude their top.</summary>
    public sealed class ThiefConfiguration
    {
        private ThiefCharacter? _thiefTemplate;
        private Func<ThiefCharacter>? _buildThiefTemplate;

        /// <summary>The thief, built when first asked for if <see cref="BuildThiefTemplateLater"/> gave the way.</summary>
        public ThiefCharacter thiefTemplate
        {
            get =>
                _thiefTemplate ??=
                    _buildThiefTemplate?.Invoke()
                    ?? throw new InvalidOperationException("The thief configuration has no thief.");
            set => _thiefTemplate = value;
        }

        /// <summary>The tiles covered by a run-off, after appearing or after a fight.</summary>
        public Vector2Int startMoveAmountRange;
        public Vector2Int moveAmountRange;
        public float fightDuration;

        public RewardSet[] rewardSets = [];

        /// <summary>One thief's loot; the last reward is the first to be knocked loose.</summary>
        public record struct RewardSet(Perk[] rewards);

        /// <summary>Leaves the thief until he first appears, which no first turn sees; building him took 4 ms of every start.</summary>
        public void BuildThiefTemplateLater(Func<ThiefCharacter> build) =>
            (_thiefTemplate, _buildThiefTemplate) = (null, build);
    }
}
