/*
 * Pairs encoded bytes with the objects they refer to by index, so the two must travel together.
 * Construction from a value encodes through the shared serializer, and the Get and Update methods
 * decode through the shared deserializer.
 */
using static Vantor.BinarySerializationBase;

namespace Vantor;

/// <summary>One encoded value with the side list of engine objects that it refers to.</summary>
[Serializable]
public struct BinaryObjectData
{
    public byte[]? data;
    /// <summary>
    /// When this is null, stored references decode as null instead of being checked against a
    /// range.
    /// </summary>
    public EngineObject?[]? targets;

    public BinaryObjectData(byte[]? data, EngineObject?[]? targets) => (this.data, this.targets) = (data, targets);

    /// <summary>Encodes a value under its run-time type.</summary>
    public BinaryObjectData(object o, Formatter formatter = default)
        : this(o.GetType(), o, formatter) { }

    public BinaryObjectData(Type type, object? o, Formatter formatter) =>
        this = BinarySerializer.Instance.Serialize(type, o, formatter);

    /// <summary>
    /// Tells only that there are bytes, not that they decode.
    /// </summary>
    public readonly bool IsValid => data is { Length: > 0 };

    public static implicit operator BinaryObjectData(byte[] bytes) => new(bytes, targets: null);

    public readonly object? GetObject(Type type, Formatter formatter = default) =>
        BinaryDeserializer.Instance.Deserialize(this, type, formatter);

    public readonly T? GetObject<T>() => BinaryDeserializer.Instance.Deserialize<T>(this);

    /// <summary>
    /// Fields are set as they are read, so an error midway leaves the target partly updated.
    /// </summary>
    public readonly void UpdateValues(object target, Formatter formatter = default) =>
        BinaryDeserializer.Instance.DeserializeTo(this, target, formatter);
}
