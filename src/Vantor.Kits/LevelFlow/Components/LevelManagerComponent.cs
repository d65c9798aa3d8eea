using Vantor.Core.Components;

namespace Vantor.VuvorIdovudEveze.Components;

/// <summary>Ends the level as a success (any input but 1) or a failure (input 1) and passes the signal on.</summary>
public sealed class LevelManagerComponent : ComponentDefinition<LevelManagerComponent.Data>
{
    public static class Inputs
    {
        /// <summary>Ends the level as a success, as any input but <see cref="Failure"/> does.</summary>
        [Answers]
        public const int Success = 0;

        /// <summary>Ends the level as a failure.</summary>
        [Answers]
        public const int Failure = 1;
    }

    public static class Outputs
    {
        public const int Success = 0;
        public const int Failure = 1;
    }

    private const float MenuDelay = 0.5f;

    /// <summary>The component as placed in a level.</summary>
    [Serializable]
    public sealed class Data : LogicComponentData
    {
        [Transient]
        private BaseLevelPlayer? _player;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            _player = LevelResults.PlayerOf(initData, this, "end the level");
        }

        protected override void AddPorts(ComponentPorts ports) =>
            ports.Inputs.AddAnyOther("ends the level as a success");

        /// <summary>Only the first ending is passed on; the result is what the last connected component answered.</summary>
        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            var success = index != Inputs.Failure;
            if (_player?.FinishGame(success, MenuDelay) != true)
                return null;
            return Fire(success ? Outputs.Success : Outputs.Failure, input);
        }
    }
}
