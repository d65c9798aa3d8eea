/*
 * Reads a number from the publisher's kit when the level logic starts, then hands it to other
 * components, either pushed through an output or as the answer to an input. Start must run before
 * any input, as it sets both the number and the component map that SendValue passes on.
 */
namespace Vantor;

/// <summary>Feeds one remote number to the logic of a level.</summary>
public sealed class RemoteConfigComponent : ComponentDefinition<RemoteConfigComponent.Data>
{
    /// <summary>Any other input answers the number.</summary>
    public static class Inputs
    {
        public const int Send = 1;
    }

    public static class Outputs
    {
        public const int Value = 0;
    }

    /// <summary>Input 1 sends the number through output 0; any other input answers with it.</summary>
    [Serializable]
    public sealed class Data : BaseComponent
    {
        public string configName = "";
        public bool autoTrigger;

        [Stored]
        private LogicConnections? _connections = new();

        [Transient]
        private Dictionary<int, BaseComponent> _components = null!;

        [Transient]
        private float _value;

        public override LogicConnections? Connections
        {
            get => _connections;
            set => _connections = value;
        }

        public override void Start(InitArgs initData)
        {
            _components = initData.components;
            // Read once, with 0 as the default, so a later remote change shows only after another
            // Start.
            _value = PublisherKit.Current.GetRemote(configName, 0f);
            // Handed to the routine manager with no delay instead of being sent directly from
            // Start.
            if (autoTrigger)
                initData.player.FixedRoutineManager.DoAction((_, _) => SendValue(), 0);
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            // Only index 1 pushes, and it answers null since the number leaves through the output.
            if (index != Inputs.Send)
                return _value;

            SendValue();
            return null;
        }

        private void SendValue() => _connections?.InvokeSimple(this, Outputs.Value, _value, _components);
    }
}
