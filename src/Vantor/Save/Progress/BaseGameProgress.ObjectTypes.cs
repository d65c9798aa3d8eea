using System.Runtime.Serialization;

namespace Vantor;

// The type that each record of the bytes table was stored or last read as, kept in the table itself, so that a save
// can be checked whole as it is read, before any feature asks for its record.
public partial class BaseGameProgress
{
    public const string ObjectTypesKey = "stored_object_types";

    [Transient]
    private Dictionary<string, string>? _objectTypes;

    private Dictionary<string, string> ObjectTypes =>
        _objectTypes ??= Decode<Dictionary<string, string>>(ObjectTypesKey) ?? [];

    /// <summary>
    /// Decodes every stored record as the type it was stored as. One that fails is dropped, so that its reader gets its
    /// default, and named in what is returned: the save then gives way to a backup that reads whole, as for a value no
    /// play leaves, and is played on without those records where there is none. A damaged table of the types fails the
    /// whole save. Null when every record reads.
    /// </summary>
    internal string? CheckStoredObjects()
    {
        _objectTypes = null;
        _kinds = null;
        _takenAside = null;
        _numbersAside = null;
        List<string>? damaged = null;
        var types = Checked(ObjectTypesKey, () => ObjectTypes).ToArray();
        Checked(KindsKey, () => Kinds);
        Checked(TakenOutKey, () => TakenAside);
        Checked(NumbersTakenOutKey, () => NumbersAside);
        // Neither a record nor a text is ever stored as null (a record of null is taken out instead), so a null is a
        // record or text lost to damage, which would otherwise read as never stored.
        string[] nulls = [.. StoredAsNull()];
        foreach (string key in nulls)
        {
            (damaged ??= []).Add($"The record \"{key}\" holds nothing, as no record or text is stored.");
            TakeOut(key);
        }
        foreach (
            string key in (string[])
                [ObjectTypesKey, KindsKey, TakenOutKey, NumbersTakenOutKey, MetaData.CreationVersionKey]
        )
        {
            if (DropOutsideBytes(key))
                (damaged ??= []).Add($"The record \"{key}\" is found among the numbers, where no record is kept.");
        }
        // Every record is made holding the version that made it, so one without it lost its texts and records whole, or
        // that one; it is given the version that reads it, so that the record is whole again once written.
        if (!HasBytes(MetaData.CreationVersionKey))
        {
            (damaged ??= []).Add(
                $"The save holds no \"{MetaData.CreationVersionKey}\", which every save is made with: its texts and records may be lost."
            );
            Meta.StampVersion();
        }
        // The same holds for the time it was made, the one number kept by every save, whose 64-bit table it is in.
        if (!Has64BitValue(MetaData.CreationTimeKey))
        {
            (damaged ??= []).Add(
                $"The save holds no \"{MetaData.CreationTimeKey}\", which every save is made with: its times may be lost."
            );
            Meta.StampTime();
        }
        foreach (var (key, typeName) in types.Where(entry => !nulls.Contains(entry.Key)))
        {
            var type = StoredTypeName.Resolve(typeName);
            try
            {
                // A record is only ever taken out with its name, so one of a known type named here and gone was lost
                // to damage; one of a type since renamed is left alone.
                if (!HasBytes(key) && type is not null)
                    throw new SerializationException($"The record \"{key}\" that the save names as stored is gone.");
                if (!HasBytes(key))
                    continue;
                // A type renamed since, or a damaged name: the record is left to its reader, which knows its type.
                if (type is not null)
                    Checked(key, () => Decode(key, type));
                else
                    Log.Warning(
                        $"The record \"{key}\" is stored as a type that the game lacks; it is checked when read."
                    );
            }
            catch (SerializationException error)
            {
                (damaged ??= []).Add(error.Message);
                TakeOut(key);
            }
        }
        return damaged is null ? null : string.Join(" ", damaged) + " It is left out.";
    }

    private IEnumerable<string> StoredAsNull() =>
        _generalUseBytes?.Where(entry => entry.Value is null).Select(entry => entry.Key) ?? [];

    // A record never encodes as null, nor as no bytes at all, so bytes that decode to nothing are a damaged record,
    // not an absent one.
    private object? Decode(string key, Type type)
    {
        if (GetBytes(key) is not { } bytes)
            return null;
        if (bytes.Length == 0)
            throw new SerializationException($"It holds no bytes, as no {type.Name} is written.");
        return BinaryDeserializer.Instance.DeserializeRecord(bytes, type);
    }

    private T? Decode<T>(string key)
        where T : class => (T?)Decode(key, typeof(T));

    private static T Checked<T>(string key, Func<T> decode)
    {
        try
        {
            return decode();
        }
        catch (SerializationException error)
        {
            throw new SerializationException($"The record \"{key}\" is damaged: {error.Message}", error);
        }
    }

    // The records already named as read with a type they do not hold, each with that type, so a game that reads one
    // every frame is told once.
    [Transient]
    private HashSet<(string Key, Type Read)>? _misreadRecords;

    /// <summary>
    /// What a record that failed to read as <paramref name="read"/> holds, when that is something other than a damaged
    /// <paramref name="read"/>: a record the save keeps as another type and that reads whole as it, one of a type the
    /// game lacks, or bytes kept as no record at all. Null when the record is kept as the type read, or fails its own.
    /// </summary>
    private string? HeldOtherwise(string key, Type read)
    {
        if (OwnKey(key) is { } own)
            return own;
        if (!ObjectTypes.TryGetValue(key, out var name))
            return KindOf(Bytes, key) is { } kind
                ? Described(Bytes, kind)
                : "bytes that the save keeps as no record, as a text is kept";
        if (name == StoredTypeName.Of(read))
            return null;
        if (StoredTypeName.Resolve(name) is not { } held)
            return $"a record stored as {name}, a type that the game lacks";
        try
        {
            Decode(key, held);
            return $"a record of {KindName(held)}";
        }
        catch (SerializationException)
        {
            return null;
        }
    }

    // Fields are read by name, so a record read as another type of the game's, as two features sharing a key do, reads
    // those of one name and leaves the rest at the type's own values: named once, with the fields that do not meet, and
    // still kept as the type its bytes were written as. A record stored as a type the game no longer has is one renamed
    // in an update, which is read so on purpose and kept as the new type from then on. True where the record stays kept
    // as another type than T.
    private bool KeptAsAnother<T>(string key)
    {
        if (
            !ObjectTypes.TryGetValue(key, out var name)
            || name == StoredTypeName.Of(typeof(T))
            || StoredTypeName.Resolve(name) is not { } held
        )
            return false;
        // Lists, tables and plain values are not read by field, so only records are told apart by their fields.
        if (
            !IsFieldRecord(held)
            || !IsFieldRecord(typeof(T))
            || !BinarySerializationBase.TryGetFields(held, out var heldFields)
            || !BinarySerializationBase.TryGetFields(typeof(T), out var readFields)
            || !(_misreadRecords ??= []).Add((key, typeof(T)))
        )
            return true;
        string[] unread = [.. heldFields.Select(f => f.Name).Except(readFields.Select(f => f.Name))];
        string[] unmet = [.. readFields.Select(f => f.Name).Except(heldFields.Select(f => f.Name))];
        if (unread.Length == 0 && unmet.Length == 0)
            return true;
        Log.Warning(
            $"The record \"{key}\" holds a record of {KindName(held)} and is read as {KindName(typeof(T))}: fields are "
                + "read by name, so "
                + string.Join(
                    " and ",
                    new[]
                    {
                        unread.Length > 0
                            ? $"its {string.Join(", ", unread)} {(unread.Length == 1 ? "is" : "are")} not read"
                            : null,
                        unmet.Length > 0
                            ? $"{KindName(typeof(T))}'s {string.Join(", ", unmet)} {(unmet.Length == 1 ? "keeps its" : "keep their")} own value"
                            : null,
                    }.OfType<string>()
                )
                + $". Read it as {KindName(held)}, or store {KindName(typeof(T))} under a key of its own."
        );
        return true;
    }

    private static bool IsFieldRecord(Type type) =>
        !type.IsPrimitive
        && !type.IsEnum
        && type != typeof(string)
        && !typeof(System.Collections.IEnumerable).IsAssignableFrom(type);

    // A record that reads back is the only kind that the save may keep: one that would not is refused while the game
    // that stores it can still be told, rather than dropped as damage when it is next read.
    private static void EnsureReadsBack<T>(string key, byte[] bytes, string parameter)
    {
        try
        {
            BinaryDeserializer.Instance.DeserializeRecord(bytes, typeof(T));
        }
        catch (SerializationException error)
        {
            var type = typeof(T);
            bool unmarked =
                !type.IsPrimitive
                && !type.IsEnum
                && !type.IsArray
                && !type.IsGenericType
                && type != typeof(string)
                && !type.IsDefined(typeof(SerializableAttribute), inherit: false);
            throw new ArgumentException(
                $"The save cannot keep {KindName(type)} under \"{key}\": it would not read back ({error.Message})."
                    + (
                        unmarked
                            ? $" {type.Name} is not marked [Serializable], so none of its fields are stored: mark it [Serializable]."
                            : ""
                    )
                    + " What the key held is kept.",
                parameter,
                error
            );
        }
    }

    // A plain type by its own name, one made of others, such as a list, by the name the save keeps it under.
    private static string KindName(Type type) =>
        type.IsGenericType || type.HasElementType ? StoredTypeName.Of(type) : type.Name;

    private void NoteObjectType<T>(string key)
    {
        // The save's own tables read as records are no records of their own.
        if (OwnKey(key) is not null)
            return;
        string name = StoredTypeName.Of(typeof(T));
        if (ObjectTypes.TryGetValue(key, out var known) && known == name)
            return;
        ObjectTypes[key] = name;
        StoreObjectTypes();
    }

    private void ForgetObjectType(string key)
    {
        if (HasBytes(ObjectTypesKey) && ObjectTypes.Remove(key))
            StoreObjectTypes();
    }

    // The record the save keeps under the key, by its type, or null.
    private string? RecordUnder(string key)
    {
        if (OwnKey(key) is not null || !HasBytes(key) || !ObjectTypes.TryGetValue(key, out var name))
            return null;
        return StoredTypeName.Resolve(name) is { } type
            ? $"a record of {KindName(type)}"
            : $"a record stored as {name}";
    }

    private void Put(string key, byte[]? bytes, string? kind)
    {
        KeepAside(key, bytes, kind);
        (_generalUseBytes ??= [])[key] = bytes;
        if (kind is not null)
            NoteKind(Bytes, key, kind);
        else
            ForgetKind(Bytes, key);
    }

    private void StoreObjectTypes() => (_generalUseBytes ??= [])[ObjectTypesKey] = ObjectToByteArray(_objectTypes);
}
