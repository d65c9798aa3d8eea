namespace Vantor.Core.Components;

/// <summary>A number that logic can set, change, read and fire.</summary>
public sealed class NumberComponent : ComponentDefinition<NumberComponent.Data>
{
    /// <summary>When a number node fires by itself.</summary>
    [Flags]
    public enum Mode
    {
        TriggerOnCreate = 1,
        TriggerManually = 2,
    }

    [Serializable]
    public sealed class Data : LogicComponentData
    {
        public float _value;

        public Mode triggerOnCreate;

        public float Value
        {
            get => _value;
            set
            {
                _value = value;
                if (!HasMode(Mode.TriggerManually))
                    OnValueChanged();
            }
        }

        public bool HasMode(Mode mode) => (triggerOnCreate & mode) != 0;

        public void OnValueChanged() => Fire(0, _value);

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            if (HasMode(Mode.TriggerOnCreate))
                AtNextPhysicsStep((_, _) => OnValueChanged());
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case 10:
                    Value = (float)input!;
                    break;
                case 11:
                    Value = _value + (float)input!;
                    break;
                case 12:
                    Value = _value - (float)input!;
                    break;
                case 13:
                    OnValueChanged();
                    break;
                case 14:
                    Value = _value + 1;
                    break;
                case 15:
                    Value = _value - 1;
                    break;
                case 20:
                    return _value;
            }
            return null;
        }
    }
}

/// <summary>A number node that authoring tools show as a layer.</summary>
public sealed class LayerComponent : ComponentDefinition<NumberComponent.Data>;

/// <summary>A number node that authoring tools show as a layer mask.</summary>
public sealed class LayerMaskComponent : ComponentDefinition<NumberComponent.Data>;
