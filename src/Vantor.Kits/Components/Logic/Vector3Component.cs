namespace Vantor.Core.Components;

/// <summary>A position that logic can set, move, read and fire.</summary>
public sealed class Vector3Component : ComponentDefinition<Vector3Component.Data>
{
    /// <summary>Any other input answers the value.</summary>
    public static class Inputs
    {
        public const int Set = 10;
        public const int Add = 11;
        public const int Subtract = 12;
        public const int Fire = 13;
    }

    public static class Outputs
    {
        public const int Value = 0;
    }

    [Serializable]
    public sealed class Data : LogicComponentData
    {
        public Vector3 _value;

        public bool triggerOnCreate;
        public bool autoTrigger;

        public Vector3 Value
        {
            get => _value;
            set
            {
                _value = value;
                if (autoTrigger)
                    Fire(Outputs.Value, _value);
            }
        }

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            if (triggerOnCreate)
                Fire(Outputs.Value, _value);
        }

        protected override void AddPorts(ComponentPorts ports) => ports.Inputs.AddAnyOther("answers the value");

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case Inputs.Set:
                    if (TryRead(index, input, out Vector3 set))
                        Value = set;
                    return null;
                case Inputs.Add:
                    if (TryRead(index, input, out Vector3 added))
                        Value = _value + added;
                    return null;
                case Inputs.Subtract:
                    if (TryRead(index, input, out Vector3 taken))
                        Value = _value - taken;
                    return null;
                case Inputs.Fire:
                    Fire(Outputs.Value, _value);
                    return null;
                default:
                    return _value;
            }
        }
    }
}
