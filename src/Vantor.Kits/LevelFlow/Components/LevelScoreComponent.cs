namespace Vantor.VuvorIdovudEveze.Components;

/// <summary>Adds to the level's score (1: the value, 2: sets it, 3: reads it, else one point).</summary>
public sealed class LevelScoreComponent : ComponentDefinition<LevelScoreComponent.Data>
{
    /// <summary>Any other input scores one point.</summary>
    public static class Inputs
    {
        public const int AddOne = 0;

        [Takes(typeof(float))]
        public const int Add = 1;

        [Takes(typeof(float))]
        public const int Set = 2;

        /// <summary>Answers the score.</summary>
        [Answers(typeof(float))]
        public const int Get = 3;
    }

    /// <summary>The component as placed in a level.</summary>
    [Serializable]
    public sealed class Data : BaseComponent
    {
        /// <summary>The score this component can give; added to the level's reachable total at start.</summary>
        /// A count below 0 took from the total that a HUD's fill divides by.
        [ValueRange(0, 1e9)]
        public float potentialScoreCount = 1;

        [Transient]
        private BaseLevelPlayer? _player;

        [Transient]
        private bool _reportedNotFinite;

        // A score of no number would be the level's result, and its best. What a wire brings is named once.
        private void Take(float score)
        {
            if (float.IsFinite(score))
            {
                _player!.Score = score;
                return;
            }
            if (!_reportedNotFinite)
                Log.Error(
                    $"Level '{_player!.LevelName}': a LevelScoreComponent was brought a score of {score} by a wire, "
                        + $"which no score is; the level's score stays {_player.Score}."
                );
            _reportedNotFinite = true;
        }

        public override void Start(InitArgs initData)
        {
            _player = LevelResults.PlayerOf(initData, this, "keep the level's score");
            _player?.TotalScore += potentialScoreCount;
        }

        protected override void AddPorts(ComponentPorts ports) => ports.Inputs.AddAnyOther("scores one point");

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            if (_player is null)
                return null;
            switch (index)
            {
                case Inputs.Add:
                    if (PortValue.TryRead(this, index, input, out float added))
                        Take(_player.Score + added);
                    break;
                case Inputs.Set:
                    if (PortValue.TryRead(this, index, input, out float score))
                        Take(score);
                    break;
                case Inputs.Get:
                    return _player.Score;
                default:
                    _player.Score += 1;
                    break;
            }
            return null;
        }
    }
}
