namespace Vantor.VuvorIdovudEveze.Components;

/// <summary>Adds to the level's score (1: the value, 2: sets it, 3: reads it, else one point).</summary>
public sealed class LevelScoreComponent : ComponentDefinition<LevelScoreComponent.Data>
{
    /// <summary>The component as placed in a level.</summary>
    [Serializable]
    public sealed class Data : BaseComponent
    {
        /// <summary>The score this component can give; added to the level's reachable total at start.</summary>
        public float potentialScoreCount = 1;

        [Transient]
        private BaseLevelPlayer? _player;

        public override void Start(InitArgs initData)
        {
            _player = initData.player as BaseLevelPlayer;
            _player?.TotalScore += potentialScoreCount;
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            if (_player is null)
                return null;
            switch (index)
            {
                case 1:
                    _player.Score += Convert.ToSingle(input);
                    break;
                case 2:
                    _player.Score = Convert.ToSingle(input);
                    break;
                case 3:
                    return _player.Score;
                default:
                    _player.Score += 1;
                    break;
            }
            return null;
        }
    }
}
