namespace Vantor;

/// <summary>An encoded value of a designer-chosen type, decoded on first use.</summary>
[Serializable]
public struct TypedRef<T>
{
    public SerializedType? type;

    [Stored]
    private BinaryObjectData data;

    [Transient]
    private T? _cache;

    [Transient]
    private bool _initialized;

    /// <summary>Encodes the value under its own type, so that stored data holding it keeps it too.</summary>
    public TypedRef(T value)
    {
        (_cache, _initialized) = (value, true);
        if (value is null)
            return;
        type = (SerializedType)Activator.CreateInstance(typeof(SerializedType<>).MakeGenericType(value.GetType()))!;
        data = new BinaryObjectData(value);
    }

    public TypedRef(SerializedType type, BinaryObjectData data) => (this.type, this.data) = (type, data);

    public T? Value
    {
        get
        {
            if (!_initialized && data.IsValid && data.GetObject(type!.Type) is T value)
                _cache = value;
            _initialized = true;
            return _cache;
        }
    }
}
