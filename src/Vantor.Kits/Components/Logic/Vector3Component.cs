namespace Vantor.Core.Components;

/// <summary>A position that logic can set, move, read and fire.</summary>
public sealed class Vector3Component : ComponentDefinition<Vector3Component.Data>
{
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
                    Fire(0, _value);
            }
        }

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            if (triggerOnCreate)
                Fire(0, _value);
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case 10:
                    Value = (Vector3)input!;
                    return null;
                case 11:
                    Value = _value + (Vector3)input!;
                    return null;
                case 12:
                    Value = _value - (Vector3)input!;
                    return null;
                case 13:
                    Fire(0, _value);
                    return null;
                default:
                    return _value;
            }
        }
    }
}
