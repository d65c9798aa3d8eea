namespace Vantor.Core.Components;

/// <summary>A number that logic can set, change, read and fire.</summary>
public sealed class NumberComponent : ComponentDefinition<NumberComponent.Data>
{
    /// <summary>What a number answers; stored levels hold these numbers.</summary>
    public static class Inputs
    {
        [Takes(typeof(float))]
        public const int Set = 10;

        [Takes(typeof(float))]
        public const int Add = 11;

        [Takes(typeof(float))]
        public const int Subtract = 12;
        public const int Fire = 13;
        public const int Increment = 14;
        public const int Decrement = 15;

        /// <summary>Answers the value, firing nothing.</summary>
        [Answers(typeof(float))]
        public const int Get = 20;
    }

    public static class Outputs
    {
        [Sends(typeof(float))]
        public const int Value = 0;
    }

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

        [Transient]
        private bool _reportedNotFinite;

        /// <summary>The number; one that is not finite is refused, as no wire or comparison could use it.</summary>
        public float Value
        {
            get => _value;
            set
            {
                if (!float.IsFinite(value))
                    throw new ArgumentOutOfRangeException(
                        nameof(Value),
                        value,
                        $"{Where} holds a finite number, which {value} is not."
                    );
                _value = value;
                if (!HasMode(Mode.TriggerManually))
                    OnValueChanged();
            }
        }

        public bool HasMode(Mode mode) => (triggerOnCreate & mode) != 0;

        public void OnValueChanged() => Fire(Outputs.Value, _value);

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
                case Inputs.Set when TryRead(index, input, out float set):
                    Take(set);
                    break;
                case Inputs.Add when TryRead(index, input, out float added):
                    Take(_value + added);
                    break;
                case Inputs.Subtract when TryRead(index, input, out float taken):
                    Take(_value - taken);
                    break;
                case Inputs.Fire:
                    OnValueChanged();
                    break;
                case Inputs.Increment:
                    Take(_value + 1);
                    break;
                case Inputs.Decrement:
                    Take(_value - 1);
                    break;
                case Inputs.Get:
                    return _value;
            }
            return null;
        }

        // What a wire brings is not the caller's mistake to throw at: one that is no finite number is named once.
        private void Take(float value)
        {
            if (float.IsFinite(value))
            {
                Value = value;
                return;
            }
            if (!_reportedNotFinite)
                Log.Error($"{Where} was given {value} by a wire, which is no number it holds; it keeps {_value}.");
            _reportedNotFinite = true;
        }
    }
}

/// <summary>A number node that authoring tools show as a layer.</summary>
public sealed class LayerComponent : ComponentDefinition<NumberComponent.Data>;

/// <summary>A number node that authoring tools show as a layer mask.</summary>
public sealed class LayerMaskComponent : ComponentDefinition<NumberComponent.Data>;
