namespace Vantor.VuvorIdovudEveze.Components;

/// <summary>Adds to the level's challenge count (1: the value, 2: sets it, else one), values truncated.</summary>
public sealed class LevelAchievementComponent : ComponentDefinition<LevelAchievementComponent.Data>
{
    /// <summary>The component as placed in a level.</summary>
    [Serializable]
    public sealed class Data : BaseComponent
    {
        /// <summary>The challenges this component can give; added to the level's available count at start.</summary>
        public int maxPotentialValue = 1;

        [Transient]
        private BaseLevelPlayer? _player;

        public override void Start(InitArgs initData)
        {
            _player = initData.player as BaseLevelPlayer;
            _player?.TotalChallenge += maxPotentialValue;
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            if (_player is null)
                return null;
            _player.LevelChallenge = index switch
            {
                1 => _player.LevelChallenge + (int)Convert.ToSingle(input),
                2 => (int)Convert.ToSingle(input),
                _ => _player.LevelChallenge + 1,
            };
            return null;
        }
    }
}
