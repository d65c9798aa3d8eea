namespace Vantor;

/// <summary>Names a kind of level component.</summary>
public abstract class ComponentDefinition : DataAsset
{
    /// <summary>The <see cref="BaseComponent"/> into which entries of this kind are decoded.</summary>
    public abstract Type DataType { get; }

    /// <summary>
    /// Refuses data that entries of this kind could not decode into, which would otherwise come back as a
    /// <see cref="DataType"/> holding only the fields the two share.
    /// </summary>
    /// <exception cref="ArgumentException">The data is of another kind, or a record the level cannot keep.</exception>
    public void EnsureTakes(BaseComponent data, string parameter)
    {
        ArgumentNullException.ThrowIfNull(data, parameter);
        if (!data.GetType().IsAssignableTo(DataType))
            throw new ArgumentException(
                $"A {GetType().Name} takes a {KindName(DataType)}, not a {KindName(data.GetType())}.",
                parameter
            );
        // A record the level's encoding cannot keep would be stored as nothing and found missing at the play.
        if (!BinarySerializationBase.TryGetFields(data.GetType(), out _))
            throw new ArgumentException(
                $"{GetType().Name}: its data, {KindName(data.GetType())}, is not marked [Serializable], so a level "
                    + "cannot keep it: mark the record [Serializable].",
                parameter
            );
    }

    private static string KindName(Type data) =>
        data.DeclaringType is { } definition ? $"{definition.Name}.{data.Name}" : data.Name;
}

/// <summary>The kind of level component whose data is a <typeparamref name="T"/>.</summary>
public abstract class ComponentDefinition<T> : ComponentDefinition
    where T : BaseComponent
{
    public override Type DataType => typeof(T);
}
