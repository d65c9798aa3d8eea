namespace Vantor;

/// <summary>Feeds one remote number to the logic of a level.</summary>
public sealed class RemoteConfigComponent : ComponentDefinition<RemoteConfigComponent.Data>
{
    /// <summary>Input 1 sends the number through output 0; any other input answers with it.</summary>
    [Serializable]
    public sealed class Data : BaseComponent
    {
        private const int SendInput = 1;
        private const int ValueOutput = 0;

        public string configName = "";
        public bool autoTrigger;

        [Stored]
        private LogicConnections? _connections = new();
        private Dictionary<int, BaseComponent> _components = null!;
        private float _value;

        public override LogicConnections? Connections
        {
            get => _connections;
            set => _connections = value;
        }

        public override void Start(InitArgs initData)
        {
            _components = initData.components;
            _value = PublisherKit.Current.GetRemote(configName, 0f);
            if (autoTrigger)
                initData.player.FixedRoutineManager.DoAction((_, _) => SendValue(), 0);
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            if (index != SendInput)
                return _value;

            SendValue();
            return null;
        }

        private void SendValue() => _connections?.InvokeSimple(this, ValueOutput, _value, _components);
    }
}
