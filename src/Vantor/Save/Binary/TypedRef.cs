namespace Vantor;

/// <summary>An encoded value of a designer-chosen type, decoded on first use.</summary>
[Serializable]
public struct TypedRef<T>
{
    public SerializedType? type;

    [Stored]
    private BinaryObjectData data;
    private T? _cache;
    private bool _initialized;

    public TypedRef(T value) => (_cache, _initialized) = (value, true);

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
