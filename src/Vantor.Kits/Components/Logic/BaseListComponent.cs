/*
 * Sends out stored values on request. An input number that is not a command is itself the
 * element's index, while FireGiven reads the index from the value it receives; both end in
 * Trigger, which picks the output by outputMode. The commands are negative, so they cannot collide
 * with an element index. The concrete lists at the end add no behaviour: they fix the element type
 * and supply a serializable data class.
 */
namespace Vantor.Core.Components;

/// <summary>A list of values that logic fires by index.</summary>
public abstract class BaseListComponent<TData, TElement> : ComponentDefinition<TData>
    where TData : BaseListComponent<TData, TElement>.Data
{
    /// <summary>Any other input i fires element i.</summary>
    public static class Inputs
    {
        /// <summary>Answers the number of elements.</summary>
        [Answers(typeof(float))]
        public const int Count = -11;

        /// <summary>Fires the element whose index arrives.</summary>
        [Takes(typeof(int))]
        public const int FireGiven = -10;

        public static int FireElement(int index) => index;
    }

    public static class Outputs
    {
        /// <summary>Every element fired, in <see cref="OutputMode.Single"/>.</summary>
        public const int Element = -10;

        /// <summary>Element i, in <see cref="OutputMode.Multiple"/>.</summary>
        public static int ElementAt(int index) => index;
    }

    public enum OutputMode
    {
        /// <summary>Every element goes out on output -10.</summary>
        Single = 0,

        /// <summary>Element i goes out on output i.</summary>
        Multiple = 1,
    }

    [Serializable]
    public abstract class Data : LogicComponentData
    {
        public TElement[] keyArray = [];
        public OutputMode outputMode;

        /// <summary>
        /// Set after the first out-of-range index that FireGiven receives, so a wire that keeps
        /// sending one logs a single error.
        /// </summary>
        [Transient]
        private bool _reportedPast;

        public Type WorkType => typeof(TElement);

        public int Count => keyArray.Length;

        /// <summary>
        /// Ports follow the array: three elements give inputs 0, 1 and 2. Matching outputs are
        /// added only in Multiple, since Single sends through output -10 alone.
        /// </summary>
        protected override void AddPorts(ComponentPorts ports)
        {
            ports.Inputs.AddRun(nameof(Inputs.FireElement), 0, Count, "elements");
            if (outputMode == OutputMode.Multiple)
                ports.Outputs.AddRun(nameof(Outputs.ElementAt), 0, Count, "elements");
        }

        public void Trigger(int index)
        {
            // The cast folds both bounds into one test: -1 becomes 4294967295, which is above any
            // array length, so negative and too large indexes both return without firing.
            if ((uint)index >= (uint)keyArray.Length)
                return;
            switch (outputMode)
            {
                case OutputMode.Single:
                    Fire(Outputs.Element, keyArray[index]);
                    break;
                case OutputMode.Multiple:
                    Fire(index, keyArray[index]);
                    break;
            }
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case Inputs.Count:
                    // The cast makes the boxed answer a float, as the attribute on the input
                    // declares; a boxed int cannot be unboxed as a float.
                    return (float)Count;
                case Inputs.FireGiven when TryRead(index, input, out int given):
                    // Trigger drops a bad index silently, so the range is tested here first in
                    // order to report it. With three elements, 2 fires the last one and 3 logs the
                    // range 0 to 2.
                    if ((uint)given < (uint)keyArray.Length)
                        Trigger(given);
                    else if (!_reportedPast)
                    {
                        _reportedPast = true;
                        Log.Error(
                            $"{Where} was given element {given} by a wire to FireGiven, but its elements are "
                                + $"{(keyArray.Length == 0 ? "none" : $"0 to {keyArray.Length - 1}")}; it fires none."
                        );
                    }
                    break;
                // Takes a FireGiven whose value could not be read as an int; nothing fires.
                case Inputs.FireGiven:
                    break;
                default:
                    Trigger(index);
                    break;
            }
            return null;
        }
    }
}

/// <summary>A list of colours.</summary>
public sealed class ColorListComponent : BaseListComponent<ColorListComponent.Data, Color>
{
    /// <summary>
    /// Hides the inherited nested Data and passes itself as TData, which meets the base constraint
    /// and leaves a closed, non-generic type to serialize.
    /// </summary>
    [Serializable]
    public new sealed class Data : BaseListComponent<Data, Color>.Data;
}

/// <summary>A list of numbers.</summary>
public sealed class NumberListComponent : BaseListComponent<NumberListComponent.Data, float>
{
    [Serializable]
    public new sealed class Data : BaseListComponent<Data, float>.Data;
}

/// <summary>A list of texts.</summary>
public sealed class StringListComponent : BaseListComponent<StringListComponent.Data, string>
{
    [Serializable]
    public new sealed class Data : BaseListComponent<Data, string>.Data;
}

/// <summary>A list of positions.</summary>
public sealed class Vector3ListComponent : BaseListComponent<Vector3ListComponent.Data, Vector3>
{
    [Serializable]
    public new sealed class Data : BaseListComponent<Data, Vector3>.Data;
}
