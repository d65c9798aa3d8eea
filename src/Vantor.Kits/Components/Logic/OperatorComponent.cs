/*
 * Keeps two operands and fires the result of one arithmetic operation on them. An operand arrives
 * by wire in HandleInput or from code through a property setter; both store it and call
 * TriggerLogic, which goes on to Trigger only in ForEveryInput. Trigger computes from what the two
 * fields hold at that moment, so an operand that has not arrived yet counts with its authored
 * value.
 */
namespace Vantor.Core.Components;

/// <summary>Adds, subtracts, multiplies or divides its two inputs.</summary>
public sealed class OperatorComponent : ComponentDefinition<OperatorComponent.Data>
{
    public static class Inputs
    {
        [Takes(typeof(float))]
        public const int First = 0;

        [Takes(typeof(float))]
        public const int Second = 1;
        public const int Fire = 2;
    }

    public static class Outputs
    {
        [Sends(typeof(float))]
        public const int Result = 0;
    }

    public enum Mode
    {
        Add = 0,
        Subtract = 1,
        Multiply = 2,
        Divide = 3,
    }

    public enum TriggerMode
    {
        ForEveryInput = 0,

        /// <summary>Keeps no record of which inputs arrived: it fires, as <see cref="OnlyManually"/> does, on input 2.</summary>
        ForEveryPair = 1,
        OnlyManually = 2,
    }

    [Serializable]
    public sealed class Data : LogicComponentData
    {
        public Mode _mode;

        public TriggerMode _triggerMode;

        public float _input1Value;

        public float _input2Value;

        public TriggerMode TriggerRule => _triggerMode;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            if (!Enum.IsDefined(_mode))
                Log.Error(
                    $"{Where} has _mode {(int)_mode}, which is no {nameof(Mode)} (Add 0, Subtract 1, Multiply 2, "
                        + "Divide 3); it fires 0."
                );
        }

        /// <summary>
        /// The value passes through Refuse.NotANumber before it is stored, a step that the wire
        /// path in HandleInput leaves out. Assigning can fire the node at once, so set the other
        /// operand first if its new value matters.
        /// </summary>
        public float Input1Value
        {
            set
            {
                _input1Value = Refuse.NotANumber(value, nameof(Input1Value));
                TriggerLogic();
            }
        }

        public float Input2Value
        {
            set
            {
                _input2Value = Refuse.NotANumber(value, nameof(Input2Value));
                TriggerLogic();
            }
        }

        /// <summary>
        /// In ForEveryInput each operand fires separately. With Add and both fields at 0, sending 2
        /// to First fires 2, then sending 3 to Second fires 5. To get only the 5, use another mode
        /// and send Fire after both.
        /// </summary>
        public void TriggerLogic()
        {
            if (_triggerMode == TriggerMode.ForEveryInput)
                Trigger();
        }

        /// <summary>Fires the result; a division by zero fires an infinity or NaN like any other value.</summary>
        public void Trigger()
        {
            // First is the left operand: 6 and 2 give 4 for Subtract and 3 for Divide. The last
            // arm covers an undefined _mode.
            var result = _mode switch
            {
                Mode.Add => _input1Value + _input2Value,
                Mode.Subtract => _input1Value - _input2Value,
                Mode.Multiply => _input1Value * _input2Value,
                Mode.Divide => _input1Value / _input2Value,
                _ => 0,
            };
            Fire(Outputs.Result, result);
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            // An operand that TryRead cannot read matches no case, so the old value stays and
            // nothing fires.
            switch (index)
            {
                // What a wire carries is the graph's to answer for, so it is taken as it comes.
                case Inputs.First when TryRead(index, input, out float first):
                    _input1Value = first;
                    TriggerLogic();
                    break;
                case Inputs.Second when TryRead(index, input, out float second):
                    _input2Value = second;
                    TriggerLogic();
                    break;
                case Inputs.Fire:
                    Trigger();
                    break;
            }
            return null;
        }
    }
}
