namespace Vantor.Core.Components;

/// <summary>Routes what arrives on input 100 to one selected output, to all of them or to none.</summary>
public sealed class ConnectionControl : ComponentDefinition<ConnectionControl.Data>
{
    /// <summary>Any other input i selects output i.</summary>
    public static class Inputs
    {
        /// <summary>Passes the value on to the selected outputs and answers the last answer.</summary>
        [Answers]
        public const int PassOn = Data.c_idInput;
        public const int SelectAll = Data.c_idEnableAll;
        public const int SelectNone = Data.c_idDisableAll;

        /// <summary>Selects the output whose number arrives.</summary>
        public const int SelectGiven = Data.c_idSelectIndex;

        public static int Select(int output) => output;
    }

    /// <summary>Output i carries what is passed on while it is selected.</summary>
    public static class Outputs
    {
        public static int Route(int i) => i;
    }

    [Serializable]
    public sealed class Data : LogicComponentData
    {
        public const int c_idInput = 100;
        public const int c_idEnableAll = 101;
        public const int c_idDisableAll = 102;
        public const int c_idSelectIndex = 103;

        private const int AllSelected = -1;
        private const int NoneSelected = -2;

        /// <summary>The number of outputs that authoring tools offer.</summary>
        public int connectionCount;
        public int defaultIndex;

        [Transient]
        private int _selectedIndex;

        // Routes are numbered below the commands; a wire may leave from any of them.
        protected override void AddPorts(ComponentPorts ports)
        {
            ports.Inputs.AddRun(nameof(Inputs.Select), 0, c_idInput);
            ports.Outputs.AddRun(nameof(Outputs.Route), 0, c_idInput);
        }

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            _selectedIndex = defaultIndex;
        }

        public object? Trigger(object? parameter)
        {
            if (Connections is not { } connections || _selectedIndex == NoneSelected)
                return null;
            if (_selectedIndex != AllSelected)
                return Fire(_selectedIndex, parameter);

            // Every wire, whatever output it leaves from.
            object? last = null;
            foreach (var wire in connections.List.ToArray())
            {
                var target = (ILogicComponent)Components[wire.target];
                last = target.HandleInput(this, wire.input, parameter);
            }
            return last;
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case c_idInput:
                    return Trigger(input);
                case c_idEnableAll:
                    _selectedIndex = AllSelected;
                    break;
                case c_idDisableAll:
                    _selectedIndex = NoneSelected;
                    break;
                case c_idSelectIndex when TryRead(index, input, out int selected):
                    _selectedIndex = selected;
                    break;
                case c_idSelectIndex:
                    break;
                default:
                    _selectedIndex = index;
                    break;
            }
            return null;
        }
    }
}
