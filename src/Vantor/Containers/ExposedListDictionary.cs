namespace Vantor;

/// <summary>Views an exposed list as a map from index to element; writing past the end grows the list.</summary>
public readonly struct ExposedListDictionary<T>(ExposedList<T> l)
{
    private readonly ExposedList<T> _data = l;

    public T? this[int index]
    {
        get => index < _data.Count ? _data.array[index] : default;
        set
        {
            while (_data.Count <= index)
                _data.Add(default!);
            _data.array[index] = value!;
        }
    }
}
