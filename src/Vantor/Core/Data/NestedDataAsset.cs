namespace Vantor;

/// <summary>A data asset that carries other data assets of one type.</summary>
public abstract class NestedDataAsset : DataAsset
{
    public abstract Type ObjectType { get; }
}

/// <inheritdoc/>
public class NestedDataAsset<T> : NestedDataAsset
    where T : DataAsset
{
    [Stored]
    protected T[] objects = [];

    public T[] Objects
    {
        get => objects;
        set => objects = value;
    }

    public override Type ObjectType => typeof(T);
}
