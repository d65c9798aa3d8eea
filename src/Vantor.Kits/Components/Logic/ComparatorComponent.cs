/*
 * Tests incoming numbers against a reference and reports the outcome on one of two outputs. Start
 * copies the authored value and startValue into private working fields, and wires change only
 * those copies. A number on Compare goes to OnInput, which gets the outcome from CompareInput,
 * stores it and lets triggerMode decide whether to call Trigger. Trigger reads only the stored
 * outcome, so the Fire input repeats it without comparing again.
 */
namespace Vantor.Core.Components;

/// <summary>Compares numbers with a reference value and fires output 0 for true, 1 for false.</summary>
public sealed class ComparatorComponent : ComponentDefinition<ComparatorComponent.Data>
{
    public static class Inputs
    {
        /// <summary>Sets the reference value, firing nothing.</summary>
        [Takes(typeof(float))]
        public const int Reference = 0;

        [Takes(typeof(float))]
        public const int Compare = 1;

        /// <summary>Fires the last result again.</summary>
        public const int Fire = 2;
    }

    public static class Outputs
    {
        [Sends(null)]
        public const int True = 0;

        [Sends(null)]
        public const int False = 1;
    }

    /// <summary>
    /// How an input is held against the value. <see cref="GraterThan"/> and <see cref="GraterEqual"/> (greater than, greater
    /// or equal) keep the spelling they were published with, which studios' code and levels name.
    /// </summary>
    public enum ComparisonMode
    {
        GraterThan = 0,
        GraterEqual = 1,
        Equal = 2,
        NotEqual = 3,
        LessEqual = 4,
        LessThan = 5,
    }

    public enum TriggerMode
    {
        OnEveryInput = 0,
        OnComparisonResultChanged = 1,
        Manual = 2,
    }

    [Serializable]
    public sealed class Data : LogicComponentData
    {
        public float value;
        public ComparisonMode comparisonMode;
        public TriggerMode triggerMode;
        public bool startValue;

        [Transient]
        private float _value;

        /// <summary>
        /// Outcome of the latest comparison, or startValue until there is one, so Fire has
        /// something to send before any number arrives.
        /// </summary>
        [Transient]
        private bool _lastValue;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            _value = value;
            _lastValue = startValue;
            // An undefined mode is logged and the node keeps running, with CompareInput falling to
            // its last arm.
            if (!Enum.IsDefined(comparisonMode))
                Log.Error(
                    $"{Where} has comparisonMode {(int)comparisonMode}, which is no {nameof(ComparisonMode)} "
                        + $"({string.Join(", ", Enum.GetValues<ComparisonMode>().Select(mode => $"{mode} {(int)mode}"))}); "
                        + "every comparison is false."
                );
        }

        /// <summary>
        /// Equal and NotEqual are exact, with no tolerance. If either side is NaN, NotEqual is true
        /// and the other modes are false.
        /// </summary>
        public bool CompareInput(float x) =>
            comparisonMode switch
            {
                ComparisonMode.GraterThan => x > _value,
                ComparisonMode.GraterEqual => x >= _value,
                ComparisonMode.Equal => x == _value,
                ComparisonMode.NotEqual => x != _value,
                ComparisonMode.LessEqual => x <= _value,
                ComparisonMode.LessThan => x < _value,
                _ => false,
            };

        public void OnInput(float x)
        {
            var result = CompareInput(x);
            switch (triggerMode)
            {
                case TriggerMode.OnEveryInput:
                    // Stored before Trigger is called, because Trigger reads this field to choose
                    // the output.
                    _lastValue = result;
                    Trigger();
                    break;
                // With GraterThan, reference 5 and startValue false, the inputs 3, 7, 8, 2 fire
                // nothing, True, nothing, False.
                case TriggerMode.OnComparisonResultChanged when result != _lastValue:
                    _lastValue = result;
                    Trigger();
                    break;
                case TriggerMode.OnComparisonResultChanged:
                    break;
                // Manual lands here, as does an undefined trigger mode: the outcome is kept for
                // the Fire input to send.
                default:
                    _lastValue = result;
                    break;
            }
        }

        public void Trigger() => Fire(_lastValue ? Outputs.True : Outputs.False);

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                // Only later comparisons see the new reference. The stored outcome is not worked
                // out again, so Fire still sends the one found against the old reference.
                case Inputs.Reference when TryRead(index, input, out float reference):
                    _value = reference;
                    break;
                case Inputs.Compare when TryRead(index, input, out float compared):
                    OnInput(compared);
                    break;
                case Inputs.Fire:
                    Trigger();
                    break;
            }
            return null;
        }
    }
}
