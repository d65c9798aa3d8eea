namespace Vantor.Platformer.Character;

public sealed partial class CharacterInput
{
    /// <summary>A button as it is this step and as it was the step before.</summary>
    public struct Button
    {
        private bool _value;

        public bool Value
        {
            readonly get => _value;
            set => _value = value;
        }

        public bool PreviousValue { readonly get; private set; }

        public readonly bool Down => _value && !PreviousValue;

        public readonly bool Up => !_value && PreviousValue;

        /// <summary>Makes the current value the previous one, so that the edge is over; returns the settled button.</summary>
        public Button Consumed()
        {
            PreviousValue = _value;
            return this;
        }

        public static implicit operator bool(Button button) => button._value;
    }

    /// <summary>A growable array that reads the default value beyond its end.</summary>
    public struct Indexer<T>
    {
        public T[]? elements;

        public readonly T this[int index] =>
            elements is not null && index < elements.Length ? elements[index] : default!;

        /// <summary>Grows to half again the size asked for, so that a row of presses does not grow it each time.</summary>
        public void EnsureSize(int size)
        {
            if (elements is null)
                elements = new T[size + size / 2];
            else if (elements.Length < size)
                Array.Resize(ref elements, size + size / 2);
        }
    }
}
