/*
 * Turns a value into bytes by walking it under its declared types: Write codes one value, and
 * arrays, lists, dictionaries and records call it again for their parts. Engine objects are not
 * encoded themselves; they go into a list, and the bytes hold their index in it. The buffer, the
 * depth and that list belong to the instance, so one encoding must end before the next begins.
 * Serialize clears them on success and on failure, while a caller that uses Write directly ends
 * with PostSerialize.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Vantor;

/// <summary>Encodes values in the tagged binary format. Not re-entrant.</summary>
public sealed partial class BinarySerializer : BinarySerializationBase
{
    /// <summary>
    /// The box lets Instance and DestroyInstance change what the slot holds: once emptied, the next
    /// use of Instance makes a new serializer.
    /// </summary>
    private static readonly PerRun<StrongBox<BinarySerializer?>> InstanceSlot = new(() => new());

    private readonly List<EngineObject?> _objects = [];
    private int _depth;

    public static BinarySerializer Instance => InstanceSlot.Value.Value ??= new BinarySerializer();

    public static void DestroyInstance() => InstanceSlot.Value.Value = null;

    /// <summary>Encodes a value under its declared type; its run-time type is never consulted.</summary>
    public BinaryObjectData Serialize(Type type, object? value, Formatter formatter = default)
    {
        try
        {
            Write(type, value, formatter);
            return PostSerialize();
        }
        finally
        {
            // A throw midway leaves bytes, depth and references behind, which would otherwise open
            // the next result.
            Reset();
        }
    }

    /// <summary>Hands out what has been written and starts afresh.</summary>
    public BinaryObjectData PostSerialize()
    {
        // Both are copied out first, since Reset clears the list and lets the buffer be
        // overwritten.
        var result = new BinaryObjectData(CurrentArray, [.. _objects]);
        Reset();
        return result;
    }

    /// <summary>Appends one coded value.</summary>
    public void Write(Type type, object? value, Formatter formatter)
    {
        // The 200th nested value passes and the 201st throws. The count is lowered only on the
        // normal way out; after a throw it is Reset that brings it back to 0.
        if (++_depth > MaxDepth)
            throw TooDeep();
        bool absent = value is null || (value is EngineObject engineObject && !engineObject.IsAlive());
        // TryWrite returns false before it has written anything, so a value whose type has no
        // encoding, such as a char, still takes its place as a null and the values after it stay
        // aligned.
        if (absent || !TryWrite(type, value!, formatter))
            Write(Code.Null);
        _depth--;
    }

    /// <summary>Appends a record; false, with nothing written, when its type is not encodable.</summary>
    public bool WriteObject(object o, Type type, Formatter formatter)
    {
        // A surrogate wins over both other ways, and an explicit-layout struct with a declared
        // size is copied whole rather than field by field.
        if (formatter.surrogates.TryGet(type, out var surrogate))
            WriteEntries(o, surrogate, formatter.surrogates.TakeEntries());
        else if (ExplicitSize(type) is > 0 and var size)
            WriteImage(o, size);
        else if (TryGetFields(type, out var fields))
            WriteFields(o, fields, formatter);
        else
            return false;
        return true;
    }

    /// <summary>
    /// Enums share the Int32 code whatever their base type. One based on ulong is converted apart,
    /// because Convert.ToInt64 throws above long.MaxValue; the cast then keeps the low 32 bits, so
    /// 0xFFFFFFFF goes out as -1.
    /// </summary>
    private bool TryWrite(Type type, object value, Formatter formatter)
    {
        if (type.IsPrimitive)
            return TryWritePrimitive(value);

        // WriteObject must stay last: a list that reached it would be written by its fields, not
        // its elements. A surrogate for a type matched earlier is therefore not asked.
        if (type == typeof(string))
            Open(Code.String).Write((string)value);
        else if (type.IsEnum)
            Open(Code.Int32)
                .Write(
                    value is IConvertible n && n.GetTypeCode() == TypeCode.UInt64
                        ? (int)n.ToUInt64(null)
                        : (int)Convert.ToInt64(value)
                );
        else if (type.IsAssignableTo(typeof(EngineObject)))
            WriteReference((EngineObject)value);
        else if (type.IsArray)
            WriteArray((Array)value, type.GetElementType()!, formatter);
        else if (IsGeneric(type, typeof(List<>)))
            WriteSequence((IList)value, type.GenericTypeArguments[0], formatter);
        else if (IsGeneric(type, typeof(Dictionary<,>)))
            WriteDictionary((IDictionary)value, type.GenericTypeArguments, formatter);
        else
            return WriteObject(value, type, formatter);
        return true;
    }

    /// <summary>
    /// Unsigned numbers share the code of the signed ones of their width, and bool shares that of
    /// byte, so only the declared type tells them apart on reading: ushort 65535 and short -1 give
    /// the same bytes.
    /// </summary>
    private bool TryWritePrimitive(object value)
    {
        switch (value)
        {
            case byte number:
                Open(Code.Byte).Write(number);
                break;
            case bool flag:
                Open(Code.Byte).Write(flag ? (byte)1 : (byte)0);
                break;
            case short number:
                Open(Code.Int16).Write(number);
                break;
            case ushort number:
                Open(Code.Int16).Write((short)number);
                break;
            case int number:
                Open(Code.Int32).Write(number);
                break;
            case uint number:
                Open(Code.Int32).Write((int)number);
                break;
            case long number:
                Open(Code.Int64).Write(number);
                break;
            case ulong number:
                Open(Code.Int64).Write((long)number);
                break;
            case float number:
                Open(Code.Single).Write(number);
                break;
            case double number:
                Open(Code.Double).Write(number);
                break;
            default:
                return false;
        }
        return true;
    }

    private void WriteReference(EngineObject target)
    {
        // The index is the count before the add, so the first reference is 0. An object met twice
        // gets two entries.
        Open(Code.EngineObject).Write7BitEncodedInt(_objects.Count);
        _objects.Add(target);
    }

    private void WriteArray(Array array, Type elementType, Formatter formatter)
    {
        if (array.Rank == 1)
        {
            WriteSequence(array, elementType, formatter);
            return;
        }

        Open(Code.MultiDArray).Write7BitEncodedInt(array.Rank);
        if (array.Rank != 2)
            return;
        Write7BitEncodedInt(array.GetLength(0));
        Write7BitEncodedInt(array.GetLength(1));
        // The last index runs fastest: a 2 by 3 array gives [0,0], [0,1], [0,2], then [1,0]. No
        // row marks are written, so the two lengths ahead are what restores the shape.
        foreach (object? element in array)
            Write(elementType, element, formatter);
    }

    private void WriteSequence(IList elements, Type elementType, Formatter formatter)
    {
        // Arrays and lists share this code, so the bytes do not tell which one was written.
        Open(Code.Array).Write7BitEncodedInt(elements.Count);
        // Texts in the save are byte arrays and make up most of it, so they skip the boxing path.
        if (elementType == typeof(byte) && elements is byte[] bytes)
        {
            // This must give the same bytes as the general loop, with a code before each element:
            // {7, 8} becomes 15, 2, 1, 7, 1, 8.
            foreach (byte element in bytes)
                Open(Code.Byte).Write(element);
            return;
        }
        for (int i = 0; i < elements.Count; i++)
            Write(elementType, elements[i], formatter);
    }

    private void WriteDictionary(IDictionary map, Type[] keyAndValue, Formatter formatter)
    {
        Open(Code.Dictionary).Write7BitEncodedInt(map.Count);
        // Pairs follow the map's own enumeration order, so maps with equal contents can give
        // different bytes.
        for (var entries = map.GetEnumerator(); entries.MoveNext(); )
        {
            Write(keyAndValue[0], entries.Key, formatter);
            Write(keyAndValue[1], entries.Value, formatter);
        }
    }

    private void WriteFields(object record, StoredField[] fields, Formatter formatter)
    {
        Open(Code.Object).Write7BitEncodedInt(fields.Length);
        // Null fields are written too, with their name, which is what lets a missing name count as
        // damage.
        foreach (var field in fields)
        {
            Write(field.Name);
            // The declared type decides what is kept: an object of a derived class held in a
            // base-typed field loses the fields that the derived class adds.
            Write(field.Type, field.Info.GetValue(record), formatter);
        }
    }

    private void WriteEntries(object record, ISurrogate surrogate, Dictionary<string, object?> entries)
    {
        surrogate.Serialize(record, entries);
        // Null entries are left out here, unlike in WriteFields, so the count must use the same
        // filter as the loop or a reader would lose its place.
        Open(Code.Object).Write7BitEncodedInt(entries.Values.Count(value => value is not null));
        foreach (var (name, value) in entries.Where(entry => entry.Value is not null))
        {
            Write(name);
            Write(surrogate.FieldType(name), value, default);
        }
        entries.Clear();
    }

    private void WriteImage(object record, int size)
    {
        Open(Code.StructLayout).Write7BitEncodedInt(size);
        // Claim may replace the buffer, so it has to run before _buffer is passed on.
        int start = Claim(size);
        _marshalHelper.Write(record, _buffer, start, size);
    }

    private BinarySerializer Open(byte code)
    {
        Write(code);
        return this;
    }

    private void Reset()
    {
        // The grown buffer is kept for reuse; its old bytes do not show, as CurrentArray stops at
        // the position.
        _position = 0;
        _depth = 0;
        _objects.Clear();
    }
}
