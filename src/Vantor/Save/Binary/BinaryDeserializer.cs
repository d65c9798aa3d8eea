using System.Collections;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;

namespace Vantor;

/// <summary>Decodes the tagged binary format. Damaged data fails with an error. Not re-entrant.</summary>
public sealed partial class BinaryDeserializer : BinarySerializationBase
{
    private static readonly PerRun<StrongBox<BinaryDeserializer?>> InstanceSlot = new(() => new());

    private readonly Stack<Dictionary<string, StoredField>> _fastFields = [];
    private readonly Dictionary<Type, string[]> _requiredFields = [];
    private BinaryObjectData _data;
    private int _depth;

    // Set when the outermost value read is not of the type asked for, which reading puts right with the type's default.
    private bool _outerMismatch;

    public static BinaryDeserializer Instance => InstanceSlot.Value.Value ??= new BinaryDeserializer();

    public static void DestroyInstance() => InstanceSlot.Value.Value = null;

    public static object? Default(Type t) => t.IsValueType ? Activator.CreateInstance(t) : null;

    public static object NewInstance(Type t)
    {
        try
        {
            return Activator.CreateInstance(t, nonPublic: true)!;
        }
        catch (MemberAccessException error)
        {
            throw new SerializationException($"{t.Name} cannot be made without arguments.", error);
        }
    }

    public static object NewUninitialized(Type t) => NewInstance(t);

    /// <summary>Converts a stored number, given in its integer and its floating form, to the declared type.</summary>
    public static object? Convert(Type t, long l, double d)
    {
        if (t.IsEnum)
            return Enum.ToObject(t, (int)l);
        return Type.GetTypeCode(t) switch
        {
            TypeCode.Boolean => (byte)l != 0,
            TypeCode.Byte => (byte)l,
            TypeCode.Int16 => (short)l,
            TypeCode.UInt16 => (ushort)l,
            TypeCode.Int32 => (int)l,
            TypeCode.UInt32 => (uint)l,
            TypeCode.Int64 => l,
            TypeCode.UInt64 => (ulong)l,
            TypeCode.Single => (float)d,
            TypeCode.Double => d,
            _ => Default(t),
        };
    }

    public T? Deserialize<T>(BinaryObjectData data) => Deserialize(data, typeof(T)) is { } value ? (T)value : default;

    /// <summary>Decodes the first coded value of the data; any bytes after it are ignored.</summary>
    public object? Deserialize(BinaryObjectData data, Type type, Formatter formatter = default)
    {
        PreDeserialize(data);
        try
        {
            return Read(type, formatter);
        }
        finally
        {
            PostDeserialize();
        }
    }

    /// <summary>Decodes data that must hold exactly one coded value, as a file of one does: bytes after it are damage.</summary>
    public object? DeserializeWhole(BinaryObjectData data, Type type, Formatter formatter = default)
    {
        object? value = DeserializeWhole(data, type, formatter, out string? after);
        return after is null ? value : throw new SerializationException(after);
    }

    /// <summary>
    /// Decodes data that should hold exactly one coded value, naming in <paramref name="after"/> any bytes that follow
    /// it, which are damage, for a caller that may still take the value read whole before them.
    /// </summary>
    public object? DeserializeWhole(BinaryObjectData data, Type type, Formatter formatter, out string? after)
    {
        PreDeserialize(data);
        try
        {
            object? value = Read(type, formatter);
            after = BytesAfterValue();
            return value;
        }
        finally
        {
            PostDeserialize();
        }
    }

    /// <summary>
    /// Decodes a stored record, which is written as one value of its type and never as null: data that holds anything
    /// else, or bytes after the value, is damage rather than a record to be put right with defaults.
    /// </summary>
    public object DeserializeRecord(BinaryObjectData data, Type type, Formatter formatter = default)
    {
        PreDeserialize(data);
        try
        {
            object? value = Read(type, formatter);
            if (_outerMismatch || value is null)
                throw new SerializationException($"It does not hold a {type.Name}.");
            RefuseBytesAfterValue();
            return value;
        }
        finally
        {
            PostDeserialize();
        }
    }

    private void RefuseBytesAfterValue()
    {
        if (BytesAfterValue() is { } after)
            throw new SerializationException(after);
    }

    private string? BytesAfterValue() =>
        _position == _bytes.Length
            ? null
            : $"The value ends at byte {_position}, and {_bytes.Length - _position} bytes follow it.";

    /// <summary>Decodes into an existing object; fields that the data lacks keep their values.</summary>
    public void DeserializeTo(BinaryObjectData data, object target, Formatter formatter = default)
    {
        PreDeserialize(data);
        try
        {
            if (ReadByte() != Code.Object)
                throw new SerializationException(
                    "Specified data is not an object. DeserializeTo method only works when data is an object."
                );
            ReadObject(target, formatter);
        }
        finally
        {
            PostDeserialize();
        }
    }

    public void PreDeserialize(BinaryObjectData data)
    {
        Reset();
        _data = data;
        _bytes = data.data ?? [];
    }

    public void PostDeserialize() => Reset();

    public void Reset()
    {
        _data = default;
        _bytes = [];
        _position = 0;
        _depth = 0;
        _outerMismatch = false;
    }

    /// <summary>Reads one coded value as the declared type.</summary>
    public object? Read(Type type, Formatter formatter)
    {
        if (++_depth > MaxDepth)
            throw TooDeep();
        object? value = ReadByte() switch
        {
            Code.Null => null,
            Code.Byte => FromInteger(type, ReadByte()),
            Code.Int16 => FromInteger(type, ReadInt16()),
            Code.Int32 => FromInteger(type, ReadInt32()),
            Code.Int64 => FromInteger(type, ReadInt64()),
            // Integers are kept as float bits, and a trip through a double would alter those that read as NaN.
            Code.Single => type == typeof(float) ? ReadSingle() : FromReal(type, ReadSingle()),
            Code.Double => FromReal(type, ReadDouble()),
            Code.String => ReadString(),
            Code.Array => ReadSequence(type, formatter),
            Code.MultiDArray => ReadGrid(type, formatter),
            Code.Object => ReadRecord(type, formatter),
            Code.EngineObject => ReadReference(type),
            Code.Dictionary => ReadDictionary(type, formatter),
            Code.StructLayout => ReadMarshall(type),
            var code => throw new SerializationException($"Unknown type code {code} at byte {_position - 1}."),
        };
        bool fits = type.IsInstanceOfType(value);
        if (_depth == 1 && !fits)
            _outerMismatch = true;
        _depth--;
        return fits ? value : Default(type);
    }

    public object ReadObject(Type t, Formatter formatter) => ReadObject(t, NewInstance(t), formatter);

    // Engine objects are only ever written as references to the data's objects. One written out in full is damage: made
    // here it would belong to no scene, and fail far from the data the first time it is used.
    private object ReadRecord(Type type, Formatter formatter) =>
        type.IsAssignableTo(typeof(EngineObject))
            ? throw new SerializationException(
                $"A record at byte {_position - 1} stands where a reference to a {type.Name} belongs."
            )
            : ReadObject(type, formatter);

    public object ReadObject(object target, Formatter formatter) => ReadObject(target.GetType(), target, formatter);

    public object ReadObject(Type t, object target, Formatter formatter)
    {
        int count = ReadCount();
        if (formatter.surrogates.TryGet(t, out var surrogate))
            ReadEntries(count, target, surrogate, formatter.surrogates.TakeEntries());
        else
            ReadFields(count, t, target, formatter);
        (target as IStoredRecord)?.CheckStored();
        return target;
    }

    public object? ReadMarshall(Type t)
    {
        int size = ReadCount();
        int start = _position;
        _position += size;
        return ExplicitSize(t) > 0 ? _marshalHelper.Read(t, _bytes, start, size) : Default(t);
    }

    public Dictionary<string, StoredField> NewFastField() => _fastFields.TryPop(out var map) ? map : [];

    public void DestroyFastField(Dictionary<string, StoredField> map)
    {
        map.Clear();
        _fastFields.Push(map);
    }

    private static object? FromInteger(Type type, long number) => Convert(type, number, number);

    private static object? FromReal(Type type, double number) => Convert(type, (long)number, number);

    private void ReadFields(int count, Type type, object target, Formatter formatter)
    {
        var byName = NewFastField();
        foreach (var field in TryGetFields(type, out var fields) ? fields : [])
            byName[field.Name] = field;

        string[] required = RequiredFields(type);
        bool known = byName.Count == 0;
        for (int i = 0; i < count; i++)
        {
            if (byName.TryGetValue(ReadFieldName(), out var field))
            {
                known = true;
                field.Info.SetValue(target, ReadField(field, formatter));
                // Removed once read, so that a name given twice cannot stand in for a missing one.
                if (required.Length > 0)
                    byName.Remove(field.Name);
            }
            else
                Discard(1);
        }
        string? missing = required.Length > 0 ? Array.Find(required, byName.ContainsKey) : null;
        DestroyFastField(byName);
        if (missing is not null)
            throw new SerializationException($"A {type.Name} ending at byte {_position} lacks its field {missing}.");
        // Fields may be added and dropped over versions, but a record that keeps none of its type's is another record,
        // which would otherwise read as a fresh one.
        if (!known && count > 0)
            throw new SerializationException($"A {type.Name} ending at byte {_position} holds none of its fields.");
    }

    // The stored fields that types marked as whole declare themselves, found once a type.
    private string[] RequiredFields(Type type)
    {
        if (_requiredFields.TryGetValue(type, out var names))
            return names;
        names = TryGetFields(type, out var fields)
            ?
            [
                .. fields
                    .Where(field => field.Info.DeclaringType?.IsDefined(typeof(WholeStoredAttribute), false) == true)
                    .Select(field => field.Name)
                    .Distinct(),
            ]
            : [];
        _requiredFields[type] = names;
        return names;
    }

    // Damage inside a field is reported with the field's path, so that whoever reads the message can find it.
    private object? ReadField(StoredField field, Formatter formatter)
    {
        try
        {
            return Read(field.Type, formatter);
        }
        catch (FieldDamageException damage)
        {
            throw new FieldDamageException($"{field.Name}.{damage.Path}", damage.Detail, damage);
        }
        catch (SerializationException damage)
        {
            throw new FieldDamageException(field.Name, damage.Message, damage);
        }
    }

    // A run of zeros reads as nameless null fields: skipping those would silently drop the rest of a record.
    private string ReadFieldName() =>
        ReadString() is { Length: > 0 } name
            ? name
            : throw new SerializationException($"A field has no name at byte {_position - 1}.");

    private void ReadEntries(int count, object target, ISurrogate surrogate, Dictionary<string, object?> entries)
    {
        for (int i = 0; i < count; i++)
        {
            string name = ReadString();
            entries[name] = Read(surrogate.FieldType(name), default);
        }
        surrogate.Deserialize(target, entries);
        entries.Clear();
    }

    private object? ReadSequence(Type type, Formatter formatter)
    {
        int count = ReadCount();
        if (type == typeof(byte[]))
            return ReadByteArray(count);
        if (type.IsSZArray)
        {
            var elementType = type.GetElementType()!;
            var array = Array.CreateInstance(elementType, count);
            for (int i = 0; i < count; i++)
                array.SetValue(Read(elementType, formatter), i);
            return array;
        }
        if (!IsGeneric(type, typeof(List<>)))
            return Discard(count);

        var list = (IList)NewInstance(type);
        var itemType = type.GenericTypeArguments[0];
        for (int i = 0; i < count; i++)
            list.Add(Read(itemType, formatter));
        return list;
    }

    // Texts in the save are byte arrays and make up most of it, so they skip the boxing path.
    private byte[] ReadByteArray(int count)
    {
        var bytes = new byte[count];
        for (int i = 0; i < count; i++)
        {
            if (ReadByte() == Code.Byte)
            {
                bytes[i] = ReadByte();
                continue;
            }
            _position--;
            bytes[i] = (byte)Read(typeof(byte), default)!;
        }
        return bytes;
    }

    private object? ReadGrid(Type type, Formatter formatter)
    {
        if (Read7BitEncodedInt() != 2)
            return null;
        int rows = Read7BitEncodedInt();
        int columns = Read7BitEncodedInt();
        int count = CheckCount(rows < 0 || columns < 0 ? -1 : (long)rows * columns);
        if (!type.IsArray || type.GetArrayRank() != 2)
            return Discard(count);

        var elementType = type.GetElementType()!;
        var grid = Array.CreateInstance(elementType, rows, columns);
        for (int i = 0; i < count; i++)
            grid.SetValue(Read(elementType, formatter), i / columns, i % columns);
        return grid;
    }

    private object? ReadDictionary(Type type, Formatter formatter)
    {
        int count = ReadCount();
        if (!IsGeneric(type, typeof(Dictionary<,>)))
            return Discard(2L * count);

        var map = (IDictionary)NewInstance(type);
        var keyAndValue = type.GenericTypeArguments;
        for (int i = 0; i < count; i++)
        {
            object? key = Read(keyAndValue[0], formatter);
            if (key is null || map.Contains(key))
                throw new SerializationException($"A map key is missing or repeated before byte {_position}.");
            map.Add(key, Read(keyAndValue[1], formatter));
        }
        return map;
    }

    private EngineObject? ReadReference(Type type)
    {
        int index = Read7BitEncodedInt();
        if (!type.IsAssignableTo(typeof(EngineObject)) || _data.targets is not { } targets)
            return null;
        // Data that carries its objects names one of them, of the field's kind; anything else is damage, which would
        // otherwise read as a silent null.
        if ((uint)index >= (uint)targets.Length)
            throw new SerializationException(
                $"A reference before byte {_position} names object {index}, of {targets.Length}."
            );
        var target = targets[index];
        if (target is not null && !type.IsInstanceOfType(target))
            throw new SerializationException(
                $"A reference before byte {_position} names a {target.GetType().Name} where a {type.Name} belongs."
            );
        return target;
    }

    private object? Discard(long count)
    {
        for (long i = 0; i < count; i++)
            Read(typeof(object), default);
        return null;
    }
}
