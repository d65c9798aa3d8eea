namespace Vantor;

/// <summary>One entry of a piece's component table: a kind and its encoded data.</summary>
[Serializable]
public sealed class LevelComponentData
{
    public ComponentDefinition definition = null!;
    public BinaryObjectData data;

    public LevelComponentData() { }

    public LevelComponentData(ComponentDefinition definition, BaseComponent component)
    {
        this.definition = definition;
        SetObject(component);
    }

    public ComponentDefinition Definition => definition;

    public int Size => data.data?.Length ?? 0;

    public int ReferenceCount => data.targets?.Length ?? 0;

    public void SetObject(object component) => data = new BinaryObjectData(component);

    /// <summary>Decodes a new object at each call.</summary>
    public object? GetObject() => data.IsValid ? data.GetObject(definition.DataType) : null;

    public T? GetObject<T>() => (T?)GetObject();
}
