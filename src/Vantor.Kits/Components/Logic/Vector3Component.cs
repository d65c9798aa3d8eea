/*
 * Stores a vector that wires and code can replace, read and send on. Set, Add and Subtract work
 * out a candidate and hand it to Take, which assigns Value if the candidate is finite and
 * otherwise logs and keeps the old vector. The Value setter stores and, with autoTrigger, fires;
 * given a vector that is not finite, it throws, so code gets an exception where a wire gets a log
 * line.
 */
namespace Vantor.Core.Components;

/// <summary>A position that logic can set, move, read and fire.</summary>
public sealed class Vector3Component : ComponentDefinition<Vector3Component.Data>
{
    /// <summary>Any other input answers the value.</summary>
    public static class Inputs
    {
        [Takes(typeof(Vector3))]
        public const int Set = 10;

        [Takes(typeof(Vector3))]
        public const int Add = 11;

        [Takes(typeof(Vector3))]
        public const int Subtract = 12;
        public const int Fire = 13;
    }

    public static class Outputs
    {
        [Sends(typeof(Vector3))]
        public const int Value = 0;
    }

    [Serializable]
    public sealed class Data : LogicComponentData
    {
        public Vector3 _value;

        public bool triggerOnCreate;
        public bool autoTrigger;

        [Transient]
        private bool _reportedNotFinite;

        /// <summary>The vector; one with a part that is not finite is refused, as no wire or place could use it.</summary>
        public Vector3 Value
        {
            get => _value;
            set
            {
                if (!IsFinite(value))
                    throw new ArgumentOutOfRangeException(
                        nameof(Value),
                        value,
                        "A vector node holds finite numbers, which this does not."
                    );
                // Stored before firing, so a node that reads this one back during Fire gets the
                // new vector.
                _value = value;
                if (autoTrigger)
                    Fire(Outputs.Value, _value);
            }
        }

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            // Sent whatever autoTrigger says, as that flag governs only assignments to Value.
            if (triggerOnCreate)
                Fire(Outputs.Value, _value);
        }

        /// <summary>
        /// Declares the catch-all that the default case of HandleInput serves.
        /// </summary>
        protected override void AddPorts(ComponentPorts ports) => ports.Inputs.AddAnyOther("answers the value");

        private static bool IsFinite(Vector3 value) =>
            float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z);

        // What a wire brings is not the caller's mistake to throw at: a vector with a part of no number is named once.
        private void Take(Vector3 value)
        {
            if (IsFinite(value))
            {
                Value = value;
                return;
            }
            if (!_reportedNotFinite)
                Log.Error($"{Where} was given {value} by a wire, which is no vector it holds; it keeps {_value}.");
            _reportedNotFinite = true;
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                // The read is tested inside the case and not in a when clause: a value that cannot
                // be read must end here with null, as it would otherwise reach default and be
                // answered like a read.
                case Inputs.Set:
                    if (TryRead(index, input, out Vector3 set))
                        Take(set);
                    return null;
                case Inputs.Add:
                    // Take checks the sum, not the operand, because two finite vectors can
                    // overflow: 3e38 + 3e38 in one part is infinity as a float, and the old vector
                    // is then kept.
                    if (TryRead(index, input, out Vector3 added))
                        Take(_value + added);
                    return null;
                case Inputs.Subtract:
                    if (TryRead(index, input, out Vector3 taken))
                        Take(_value - taken);
                    return null;
                case Inputs.Fire:
                    // Sends the current vector even when autoTrigger is off.
                    Fire(Outputs.Value, _value);
                    return null;
                default:
                    return _value;
            }
        }
    }
}
