namespace Vantor;

/// <summary>Names a kind of level component.</summary>
public abstract class ComponentDefinition : DataAsset
{
    /// <summary>The <see cref="BaseComponent"/> into which entries of this kind are decoded.</summary>
    public abstract Type DataType { get; }
}

/// <summary>The kind of level component whose data is a <typeparamref name="T"/>.</summary>
public abstract class ComponentDefinition<T> : ComponentDefinition
    where T : BaseComponent
{
    public override Type DataType => typeof(T);
}
