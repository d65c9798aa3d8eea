namespace Vantor.VuvorIdovudEveze.Components;

/// <summary>Adds to the level's challenge count (1: the value, 2: sets it, else one), values truncated.</summary>
public sealed class LevelAchievementComponent : ComponentDefinition<LevelAchievementComponent.Data>
{
    /// <summary>Any other input adds one challenge.</summary>
    public static class Inputs
    {
        public const int AddOne = 0;

        [Takes(typeof(int))]
        public const int Add = 1;

        [Takes(typeof(int))]
        public const int Set = 2;
    }

    /// <summary>The component as placed in a level.</summary>
    [Serializable]
    public sealed class Data : BaseComponent
    {
        /// <summary>The challenges this component can give; added to the level's available count at start.</summary>
        /// A count below 0 took from the level's, which the challenges' end compares with.
        [ValueRange(0, 1e9)]
        public int maxPotentialValue = 1;

        [Transient]
        private BaseLevelPlayer? _player;

        public override void Start(InitArgs initData)
        {
            _player = LevelResults.PlayerOf(initData, this, "keep the level's challenge");
            _player?.TotalChallenge += maxPotentialValue;
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            if (_player is null)
                return null;
            var value = 0;
            if (index is Inputs.Add or Inputs.Set && !PortValue.TryRead(this, index, input, out value))
                return null;
            _player.LevelChallenge = index switch
            {
                Inputs.Add => _player.LevelChallenge + value,
                Inputs.Set => value,
                _ => _player.LevelChallenge + 1,
            };
            return null;
        }
    }
}
