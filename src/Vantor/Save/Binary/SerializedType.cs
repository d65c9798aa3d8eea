namespace Vantor;

/// <summary>An asset that names the type some encoded data holds.</summary>
public abstract class SerializedType : DataAsset
{
    public abstract Type Type { get; }
}

/// <summary>Names <typeparamref name="T"/>.</summary>
public class SerializedType<T> : SerializedType
{
    public override Type Type => typeof(T);
}
