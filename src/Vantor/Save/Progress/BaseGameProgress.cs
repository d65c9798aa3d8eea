using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using System.Runtime.Serialization;
using System.Text;

namespace Vantor;

/// <summary>Everything the player has earned, as string-keyed tables. The field names are the save file's.</summary>
/// <remarks>Writers change a value and then call <see cref="GameProgressData.SaveValue"/>.</remarks>
[Serializable, WholeStored]
public partial class BaseGameProgress
{
    [Stored]
    private Dictionary<string, float>? _generalUseValues;

    [Stored]
    private Dictionary<string, double>? _generalUse64Bits;

    [Stored]
    private Dictionary<string, byte[]?>? _generalUseBytes;

    [Stored]
    private Dictionary<string, ItemSetData>? _itemSets;

    [Stored]
    private Dictionary<string, QuantityItemSetData>? _quantityItemSets;

    public BaseGameProgress() => Meta = new MetaData(this);

    public MetaData Meta { get; }

    /// <summary>False for a decoded record that lacks a list which every written one has.</summary>
    internal virtual bool IsIntact =>
        (_itemSets?.Values.All(set => set is { IsIntact: true }) ?? true)
        && (_quantityItemSets?.Values.All(set => set is { IsIntact: true }) ?? true);

    public static byte[]? ObjectToByteArray<T>(T obj) =>
        obj is null ? null : BinarySerializer.Instance.Serialize(typeof(T), obj).data;

    public static T FromByteArray<T>(byte[]? data, T defaultValue) =>
        data is { Length: > 0 } ? (T)BinaryDeserializer.Instance.DeserializeRecord(data, typeof(T)) : defaultValue;

    /// <summary>
    /// The number under the key; one that is not finite, as only damage leaves there, gives the default in its place,
    /// with a warning naming the key once. A read never changes the save: the checks of a save being read must still
    /// see the damage, and a game drops the numbers it knows as they are read (<see cref="DropNonFinite"/>). An integer
    /// kept there gives the default as well, named once: its bits read as a number are none the writer meant (3 reads
    /// as 4E-45). So for every number's getter read over the other kind; <see cref="GetStoredBits"/> reads the bits
    /// whatever their kind.
    /// </summary>
    public float GetFloat(string key, float defaultValue = 0) =>
        ReadAsOther(Numbers, key, Number, nameof(GetFloat), defaultValue)
            ? defaultValue
            : FindFinite(_generalUseValues, key, defaultValue);

    /// <summary>Keeps a number under the key, which keeps numbers from then on.</summary>
    /// <exception cref="ArgumentException">
    /// The value is no number (NaN or infinite), which a save keeps only from damage; or the key keeps an integer, or is
    /// one the save writes itself. The key keeps what it held.
    /// </exception>
    public void SetFloat(string key, float value) => SetFloat(key, value, null);

    /// <summary>
    /// Keeps a number of <paramref name="owner"/>, a feature by a name of its own that never changes (the game's where
    /// null), under the key, which is the owner's from then on: a number of the game's or another feature's there is
    /// refused, in this run and the next. So for the other numbers' setters that take an owner.
    /// </summary>
    public void SetFloat(string key, float value, string? owner) =>
        PutNumber(ref _generalUseValues, Numbers, key, value, Number, owner, nameof(SetFloat));

    private void PutNumber<T>(
        ref Dictionary<string, T>? values,
        string table,
        string key,
        T value,
        string kind,
        string? owner,
        string call
    )
        where T : System.Numerics.IFloatingPointIeee754<T>
    {
        ArgumentNullException.ThrowIfNull(key);
        if (owner is not null && string.IsNullOrWhiteSpace(owner))
            throw new ArgumentException(
                $"{call} was given an owner of no name (\"{owner}\") for \"{key}\"; name the feature, or give null "
                    + "for the game's own.",
                nameof(owner)
            );
        // An integer's bit pattern may be one of no number.
        if (kind == Number)
            RefuseNoNumber(call, key, double.CreateTruncating(value));
        string owned = owner is null ? kind : kind + OwnedBy + owner;
        RefuseNumber(table, key, owned, call);
        KeepNumberAside(
            table,
            key,
            table == Numbers
                ? System.Runtime.CompilerServices.Unsafe.BitCast<T, int>(value)
                : System.Runtime.CompilerServices.Unsafe.BitCast<T, long>(value),
            owner
        );
        (values ??= [])[key] = value;
        NoteKind(table, key, owned);
    }

    /// <summary>
    /// The integer under the key. Integers share the number table as bit patterns: a number kept there gives the
    /// default, named once (2.5 would read as 1075838976). A key of a save written before the kinds were kept reads its
    /// bits as an integer, as it always did.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        ReadAsOther(Numbers, key, Integer, nameof(GetInt), defaultValue)
            ? defaultValue
            : BitConverter.SingleToInt32Bits(
                Find(_generalUseValues, key, BitConverter.Int32BitsToSingle(defaultValue))
            );

    /// <summary>
    /// The 32 bits under the key as they lie, whatever kind they were written as (a number's bit pattern, or an integer
    /// itself), even those of no number; the default where none are kept. For a game's checks of what a save being read
    /// holds, which must see every value, as damage leaves it; play reads with the getter of the key's kind.
    /// </summary>
    public int GetStoredBits(string key, int defaultValue = 0) =>
        _generalUseValues?.TryGetValue(key, out float value) == true
            ? BitConverter.SingleToInt32Bits(value)
            : defaultValue;

    /// <inheritdoc cref="GetStoredBits"/>
    public long GetStoredBits64(string key, long defaultValue = 0) =>
        _generalUse64Bits?.TryGetValue(key, out double value) == true
            ? BitConverter.DoubleToInt64Bits(value)
            : defaultValue;

    // A number read with the getter of the other kind, as an integer's bits read as a number, is no value its writer
    // meant, so the caller's default stands for it, named once for the key and the getter; the key is left as it is. A
    // key whose kind the save does not know (written before the kinds were kept) reads as it always did.
    private bool ReadAsOther<T>(string table, string key, string asked, string call, T fallback)
    {
        if (KindOf(table, key) is not { } kind)
            return ReadElsewhere(table, key, Described(table, asked), call, fallback);
        int at = kind.IndexOf(OwnedBy, StringComparison.Ordinal);
        string kept = at > 0 ? kind[..at] : kind;
        if (kept == asked)
            return false;
        if ((_misreadNumbers ??= []).Add((key, call)))
            Log.Warning(
                $"{call} was asked for {Described(table, asked)} under \"{key}\", where the save keeps "
                    + $"{Described(table, kind)}, whose bits would read as none the writer meant; the key is left as "
                    + $"it is and {fallback} stands for it. Read it with {Getter(table, kept)}, or keep "
                    + $"{Described(table, asked)} under a key of its own."
            );
        return true;
    }

    // A key another table keeps (a long read as a number, an integer as a text) holds nothing of the kind asked, which
    // gave the default unsaid: it still does, named once for the key and the getter.
    private bool ReadElsewhere<T>(string table, string key, string asked, string call, T fallback)
    {
        if (KeptElsewhere(table, key) is not { Held: var held })
            return false;
        if ((_misreadNumbers ??= []).Add((key, call)))
            Log.Warning(
                $"{call} was asked for {asked} under \"{key}\", where the save keeps {held}; the key is left as it is "
                    + $"and {fallback} stands for it. Read it with the getter of its kind, or keep {asked} under a key "
                    + "of its own."
            );
        return true;
    }

    private static string Getter(string table, string kind) =>
        (table, kind) switch
        {
            (Numbers, Number) => nameof(GetFloat),
            (Numbers, _) => nameof(GetInt),
            (_, Number) => nameof(GetDouble),
            _ => nameof(GetLong),
        };

    [Transient]
    private HashSet<(string Key, string Call)>? _misreadNumbers;

    /// <summary>Keeps an integer under the key, which keeps integers from then on.</summary>
    /// <exception cref="ArgumentException">The key keeps a number or a flag, or is one the save writes itself.</exception>
    public void SetInt(string key, int value) => SetInt(key, value, null);

    /// <inheritdoc cref="SetFloat(string, float, string?)"/>
    public void SetInt(string key, int value, string? owner) =>
        PutNumber(
            ref _generalUseValues,
            Numbers,
            key,
            BitConverter.Int32BitsToSingle(value),
            Integer,
            owner,
            nameof(SetInt)
        );

    /// <summary>Whether the flag under the key is set; an integer kept there is read as one, set where it is not 0.</summary>
    public bool GetBool(string key, bool defaultValue = false) =>
        KindOf(Numbers, key)?.StartsWith(Integer, StringComparison.Ordinal) == true
            ? GetInt(key) != 0
            : GetFloat(key, defaultValue ? 1 : 0) != 0;

    /// <summary>A flag is kept as a number of 1 or 0, and takes the number's kind.</summary>
    public void SetBool(string key, bool value) =>
        PutNumber(ref _generalUseValues, Numbers, key, value ? 1f : 0f, Number, null, nameof(SetBool));

    public bool Has32BitValue(string key) => _generalUseValues?.ContainsKey(key) ?? false;

    /// <summary>The keys that hold a number, an integer or a flag, for the checks of a save being read.</summary>
    public IReadOnlyCollection<string> Keys32Bit => (IReadOnlyCollection<string>?)_generalUseValues?.Keys ?? [];

    /// <summary>Takes the number out, and with it the kind the key keeps.</summary>
    /// <exception cref="ArgumentException">
    /// The number is a feature's (an energy meter's), which the feature would read afresh, or the key is not the writer's
    /// at all; the key keeps it.
    /// </exception>
    public bool RemoveValue(string key)
    {
        RefuseTakingOutNumber(Numbers, key, nameof(RemoveValue));
        KeepNumberAside(Numbers, key, null, null);
        ForgetKind(Numbers, key);
        return _generalUseValues?.Remove(key) ?? false;
    }

    // A feature's number is not the game's to take out, as a feature's bytes are not: the meter then read a full meter.
    private void RefuseTakingOutNumber(string table, string key, string call)
    {
        if (KindOf(table, key) is { } kind && kind.Contains(OwnedBy, StringComparison.Ordinal))
            throw new ArgumentException(
                $"{call} was asked to take out what \"{key}\" keeps, where the save keeps {Described(table, kind)}, "
                    + "which is not the game's to take out; it is refused and the key keeps it. Keep yours under a key "
                    + "of its own.",
                nameof(key)
            );
    }

    /// <inheritdoc cref="GetFloat"/>
    public double GetDouble(string key, double defaultValue = 0) =>
        ReadAsOther(WideNumbers, key, Number, nameof(GetDouble), defaultValue)
            ? defaultValue
            : FindFinite(_generalUse64Bits, key, defaultValue);

    /// <inheritdoc cref="SetFloat(string, float)"/>
    public void SetDouble(string key, double value) => SetDouble(key, value, null);

    /// <inheritdoc cref="SetFloat(string, float, string?)"/>
    public void SetDouble(string key, double value, string? owner) =>
        PutNumber(ref _generalUse64Bits, WideNumbers, key, value, Number, owner, nameof(SetDouble));

    /// <inheritdoc cref="GetInt"/>
    public long GetLong(string key, long defaultValue = 0) =>
        ReadAsOther(WideNumbers, key, Integer, nameof(GetLong), defaultValue)
            ? defaultValue
            : BitConverter.DoubleToInt64Bits(
                Find(_generalUse64Bits, key, BitConverter.Int64BitsToDouble(defaultValue))
            );

    /// <summary>Keeps a long, or a date as its ticks, under the key, which keeps longs from then on.</summary>
    /// <exception cref="ArgumentException">The key keeps a 64-bit number, or is one the save writes itself.</exception>
    public void SetLong(string key, long value) => SetLong(key, value, null);

    /// <inheritdoc cref="SetFloat(string, float, string?)"/>
    public void SetLong(string key, long value, string? owner) =>
        PutNumber(
            ref _generalUse64Bits,
            WideNumbers,
            key,
            BitConverter.Int64BitsToDouble(value),
            Integer,
            owner,
            nameof(SetLong)
        );

    /// <summary>A date kept as its ticks, or the fallback where there is none or the ticks are no date's.</summary>
    public DateTime GetDate(string key, DateTime fallback = default) => TryGetDate(key, out var date) ? date : fallback;

    /// <summary>
    /// False where no date is kept; ticks that no date has, and a 64-bit number kept there, are named in the log as well.
    /// </summary>
    public bool TryGetDate(string key, out DateTime date)
    {
        if (ReadAsOther(WideNumbers, key, Integer, nameof(GetDate), "no date"))
        {
            date = default;
            return false;
        }
        long ticks = GetLong(key);
        bool valid = Has64BitValue(key) && (ulong)ticks <= (ulong)DateTime.MaxValue.Ticks;
        if (!valid && Has64BitValue(key))
            Log.Warning($"The save keeps {ticks} under \"{key}\", which is no date; it is left out.");
        date = valid ? new DateTime(ticks) : default;
        return valid;
    }

    public bool Has64BitValue(string key) => _generalUse64Bits?.ContainsKey(key) ?? false;

    /// <summary>The keys that hold a 64-bit number, a long or a date, for the checks of a save being read.</summary>
    public IReadOnlyCollection<string> Keys64Bit => (IReadOnlyCollection<string>?)_generalUse64Bits?.Keys ?? [];

    /// <inheritdoc cref="RemoveValue"/>
    public bool Remove64Value(string key)
    {
        RefuseTakingOutNumber(WideNumbers, key, nameof(Remove64Value));
        KeepNumberAside(WideNumbers, key, null, null);
        ForgetKind(WideNumbers, key);
        return _generalUse64Bits?.Remove(key) ?? false;
    }

    /// <summary>The stored array itself, not a copy.</summary>
    public byte[]? GetBytes(string key) => Find(_generalUseBytes, key, null);

    /// <summary>Keeps the game's raw bytes under the key, as the save keeps them.</summary>
    /// <exception cref="ArgumentException">
    /// The key keeps a record, a text, a feature's raw bytes (a bag's cells, say) or is one the save writes itself,
    /// which the bytes would write over: a later read of it would find bytes that are no such thing. The save keeps
    /// what the key held.
    /// </exception>
    public void SetBytes(string key, byte[]? bytes) => SetBytes(key, bytes, null);

    /// <summary>
    /// Keeps raw bytes of <paramref name="owner"/>, a feature by a name of its own that never changes (the game's
    /// where null), under the key, which is the owner's from then on, in this run and the next. Bytes of null take the
    /// key out.
    /// </summary>
    /// <exception cref="ArgumentException">
    /// The key keeps a record, a text, raw bytes of another owner, or is one the save writes itself.
    /// </exception>
    public void SetBytes(string key, byte[]? bytes, string? owner)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (owner is not null && string.IsNullOrWhiteSpace(owner.Split(':')[0]))
            throw new ArgumentException(
                $"SetBytes was given an owner of no name (\"{owner}\") for \"{key}\"; name the feature, or give null "
                    + "for the game's own.",
                nameof(owner)
            );
        RefuseOtherKind(key, BytesOf(owner), nameof(SetBytes));
        // Bytes of null are taken out, as a record of null is: the save never holds a null, which only damage leaves.
        if (bytes is null)
        {
            TakeOut(key);
            return;
        }
        Put(key, bytes, BytesOf(owner));
    }

    public bool HasBytes(string key) => _generalUseBytes?.ContainsKey(key) ?? false;

    /// <summary>The keys that hold bytes, a text or a record, for the checks of a save being read.</summary>
    public IReadOnlyCollection<string> KeysOfBytes => (IReadOnlyCollection<string>?)_generalUseBytes?.Keys ?? [];

    /// <summary>
    /// Drops whatever the number tables hold under a key that is only ever kept among the bytes, as damage alone moves
    /// it there; true when there was any.
    /// </summary>
    /// A feature's numbers under it are no damage, and are left.
    public bool DropOutsideBytes(string key) => DropNumber(Numbers, key) | DropNumber(WideNumbers, key);

    /// <summary>
    /// Drops whatever the bytes and the 64-bit tables hold under a key that is only ever kept among the 32-bit numbers,
    /// as damage alone moves it there; true when there was any.
    /// </summary>
    /// A feature's raw bytes under it are no damage, and are left.
    public bool DropOutsideNumbers(string key) =>
        (OwnKey(key) is null && !KeptByFeature(key) && TakeOut(key)) | DropNumber(WideNumbers, key);

    // Damage is dropped, not set aside for a feature to take back.
    private bool DropNumber(string table, string key)
    {
        if (KindOf(table, key)?.Contains(OwnedBy, StringComparison.Ordinal) == true)
            return false;
        ForgetKind(table, key);
        return (table == Numbers ? _generalUseValues?.Remove(key) : _generalUse64Bits?.Remove(key)) ?? false;
    }

    /// <summary>Takes out the game's text, record or raw bytes under the key; true when there were any.</summary>
    /// <exception cref="ArgumentException">
    /// The key keeps a feature's raw bytes (a bag's bought cells, which would lock again at the next start), or is one
    /// the save writes itself. The key keeps what it held.
    /// </exception>
    public bool RemoveBytes(string key) => RemoveBytes(key, null);

    /// <summary>
    /// Takes out <paramref name="owner"/>'s raw bytes or record under the key (the game's where null, and with them a
    /// text); true when there were any.
    /// </summary>
    /// <exception cref="ArgumentException">The key keeps what is not the owner's, or is one the save writes itself.</exception>
    public bool RemoveBytes(string key, string? owner)
    {
        ArgumentNullException.ThrowIfNull(key);
        // The game takes out all but a feature's; a feature only its own.
        string? kind = KindOf(Bytes, key);
        bool theirs = owner is null
            ? !KeptByFeature(key)
            : !HasBytes(key) || kind is not null && (SameOwner(kind, BytesOf(owner)) || kind == FeatureRecord + owner);
        string? held =
            OwnKey(key)
            ?? (
                theirs ? null
                : kind is not null ? Described(Bytes, kind)
                : RecordUnder(key) ?? "bytes whose writer it does not know"
            );
        if (held is null && owner is null && HoldsBytesOfNoKnownOwner(key))
            SetAside(key, GetBytes(key)!);
        if (held is not null)
            throw new ArgumentException(
                $"RemoveBytes was asked to take out what \"{key}\" keeps, where the save keeps {held}, which is not "
                    + $"{(owner is null ? "the game's" : Whose(owner.Split(':')[0]))} to take out; it is refused and the key keeps "
                    + "it. Keep yours under a key of its own.",
                nameof(key)
            );
        return TakeOut(key);
    }

    // What the key keeps, whatever it is: for the save's own mending, and a setter that takes a record or bytes of
    // null out.
    private bool TakeOut(string key)
    {
        ForgetObjectType(key);
        ForgetKind(Bytes, key);
        return _generalUseBytes?.Remove(key) ?? false;
    }

    /// <summary>
    /// The text under the key; a record or a feature's raw bytes kept there give the default, named once, and are left
    /// as they are.
    /// </summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? defaultValue = "")
    {
        if (GetBytes(key) is not { } bytes)
        {
            // A key a feature has claimed, its bytes not written yet (a bag with no cell sold), is no text of the
            // game's either: said once, where it gave the default unsaid.
            if (KeptByFeature(key) && (_misreadRecords ??= []).Add((key, typeof(string))))
                Log.Warning(
                    $"GetString was asked for a text under \"{key}\", which is where the save keeps "
                        + $"{Described(Bytes, KindOf(Bytes, key)!)}, none written yet; \"{defaultValue}\" stands for "
                        + "it. Keep the text under a key of its own."
                );
            else
                ReadElsewhere(Bytes, key, "a text", nameof(GetString), $"\"{defaultValue}\"");
            return defaultValue;
        }
        // A feature's bytes (a bag's cells) are no text of the game's, as a record is not.
        string? kind = KindOf(Bytes, key);
        string? feature =
            kind?.StartsWith(FeatureBytes, StringComparison.Ordinal) == true ? Described(Bytes, kind) : null;
        if ((RecordUnder(key) ?? feature) is { } record)
        {
            if ((_misreadRecords ??= []).Add((key, typeof(string))))
                Log.Warning(
                    $"The save keeps {record} under \"{key}\", which is no text; it is left as it is and the default "
                        + "stands for it. Keep the text under a key of its own."
                );
            return defaultValue;
        }
        // Bytes kept raw stay raw, read as a text or not; those of no known kind, as a save written before kinds were
        // kept holds, are a text to the game from now on, but a feature's still where they are its shape: a read of
        // the game's made a bag's bought cells a text, refused as cells in every run after.
        if (kind is null)
            NoteKind(Bytes, key, TextRead);
        return Encoding.Unicode.GetString(bytes);
    }

    /// <summary>Keeps a text under the key, which keeps texts from then on.</summary>
    /// <exception cref="ArgumentException">
    /// The key keeps a record or raw bytes, or is one the save writes itself. The save keeps what the key held.
    /// </exception>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        RefuseOtherKind(key, Text, nameof(SetString));
        Put(key, Encoding.Unicode.GetBytes(value), Text);
    }

    /// <summary>Decodes the record under the key as <typeparamref name="T"/>, the type it is checked as from now on.</summary>
    /// <remarks>
    /// A record that does not read as <typeparamref name="T"/> gives the default. Where the save keeps it as another
    /// type that it still reads as, or as none (a text, say), the read asked the wrong type: the record is left as it
    /// is, and the key and what it holds are named once. One that fails the very type it is kept as is damaged, as a
    /// record the save's check could not reach may be: it is named and dropped.
    /// </remarks>
    public T GetObject<T>(string key, T defaultValue)
    {
        var bytes = GetBytes(key);
        if (bytes is null)
            return defaultValue;
        try
        {
            var value = FromByteArray(bytes, defaultValue);
            if (!KeptAsAnother<T>(key))
                NoteObjectType<T>(key);
            return value;
        }
        catch (SerializationException error)
        {
            if (HeldOtherwise(key, typeof(T)) is { } held)
            {
                if ((_misreadRecords ??= []).Add((key, typeof(T))))
                    Log.Warning(
                        // What the save knows the key keeps says it all; the decoder's detail is for records.
                        KindOf(Bytes, key) is null
                        && OwnKey(key) is null
                            ? $"The record \"{key}\" holds {held}, which cannot be read as {KindName(typeof(T))} ({error.Message}); it is left as it is and the default stands for it. Read it as the type it was stored as, or store {KindName(typeof(T))} under a key of its own."
                            : $"The key \"{key}\" holds {held}, which is no record of {KindName(typeof(T))}; it is left as it is and the default stands for it. Store {KindName(typeof(T))} under a key of its own."
                    );
                return defaultValue;
            }
            Log.Warning($"The record \"{key}\" is damaged and is left out: {error.Message}");
            TakeOut(key);
            return defaultValue;
        }
    }

    /// <summary>How deep values may nest in a record: each record, list or table inside another is one deeper.</summary>
    public const int MaxNesting = BinarySerializer.MaxNesting;

    /// <summary>Stores a record under its declared type. References to engine objects are lost.</summary>
    /// <remarks>A record of null is taken out, so that the save never holds a null, which only damage leaves.</remarks>
    /// <exception cref="ArgumentException">
    /// The record would not read back as <typeparamref name="T"/>, as one of a type not marked [Serializable] would
    /// not, or it nests past <see cref="MaxNesting"/> deep, as one that holds itself does; the save keeps what it held
    /// under the key.
    /// </exception>
    public void SetObject<T>(string key, T obj) => SetObject(key, obj, null);

    /// <summary>
    /// Stores a record of <paramref name="owner"/>, a feature by a name of its own that never changes (the game's where
    /// null), under the key, which is the owner's from then on: a write of the game's or of another feature there is
    /// refused, in this run and the next.
    /// </summary>
    /// <exception cref="ArgumentException">
    /// As <see cref="SetObject{T}(string, T)"/>; or the key keeps what is not the owner's: a text, raw bytes, another
    /// owner's record, or the game's record of another type.
    /// </exception>
    public void SetObject<T>(string key, T obj, string? owner)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (owner is not null && string.IsNullOrWhiteSpace(owner))
            throw new ArgumentException(
                $"SetObject was given an owner of no name (\"{owner}\") for \"{key}\"; name the feature, or give null "
                    + "for the game's own.",
                nameof(owner)
            );
        RefuseRecord<T>(key, owner);
        if (obj is null)
        {
            TakeOut(key);
            return;
        }
        byte[]? bytes;
        try
        {
            bytes = ObjectToByteArray(obj);
        }
        catch (SerializationException error)
        {
            // Values nest at most MaxNesting deep, as the reader of a damaged save would otherwise be led past any
            // stack: a record that holds itself, or a chain of records that long, is no record a save can keep.
            throw new ArgumentException(
                $"The save cannot keep {KindName(typeof(T))} under \"{key}\": {error.Message} A record that holds "
                    + $"itself, or a chain of records nested past {MaxNesting} deep, cannot be stored; keep a chain as a "
                    + "list. What the key held is kept.",
                nameof(obj),
                error
            );
        }
        EnsureReadsBack<T>(key, bytes!, nameof(obj));
        Put(key, bytes, owner is null ? null : FeatureRecord + owner);
        NoteObjectType<T>(key);
    }

    public ItemSetData GetItemSet(string identifier, int defaultItem) =>
        CollectionsMarshal.GetValueRefOrAddDefault(_itemSets ??= [], identifier, out _) ??= new(defaultItem);

    /// <summary>The owned items of a non-stackable set. Items with a default level are owned again on every call.</summary>
    public ItemSetData GetItemSet(ItemSet set)
    {
        if (set.stackable)
            throw new InvalidOperationException(
                $"Item set {set} is stackable. Use {nameof(GetQuantityItemSet)} instead or change {nameof(set.stackable)} field to false."
            );

        set.CheckItems();
        KeptBy(ref _ownedCatalogues, set.Name, set);
        var data = GetItemSet(set.Name, set.defaultItem);
        foreach (var (id, item) in set.items)
        {
            if (item.defaultLevel > 0)
                data.AddItem(id);
        }
        return data;
    }

    public QuantityItemSetData GetQuantityItemSet(ItemSet set) =>
        set.stackable
            ? GetCustomQuantityData(set.Name, set)
            : throw new InvalidOperationException(
                $"Item set {set} is NOT stackable. Use {nameof(GetItemSet)} instead or change {nameof(set.stackable)} field to true."
            );

    public QuantityItemSetData GetCustomItemsetData(string identifier, out bool freshNew)
    {
        ref var data = ref CollectionsMarshal.GetValueRefOrAddDefault(_quantityItemSets ??= [], identifier, out _);
        freshNew = data is null;
        return data ??= new QuantityItemSetData();
    }

    public QuantityItemSetData GetCustomQuantityData(string key) => GetCustomItemsetData(key, out _);

    /// <summary>Whether any table of quantities is kept, as one is from the first count a game makes.</summary>
    public bool HoldsQuantities => _quantityItemSets is { Count: > 0 };

    /// <summary>
    /// The quantities under a key, seeded with the set's default levels when first made, and bounded from then on by
    /// the most of each of its items.
    /// </summary>
    public QuantityItemSetData GetCustomQuantityData(string key, ItemSet set)
    {
        set.CheckItems();
        KeptBy(ref _countedCatalogues, key, set);
        var data = GetCustomItemsetData(key, out bool fresh);
        data.CountItemsOf(set);
        if (!fresh)
            return data;
        foreach (var (id, item) in set.items)
        {
            if (item.defaultLevel > 0)
                data.AddItem(id, item.defaultLevel);
        }
        return data;
    }

    // The catalogue that first kept its items under each key this run: another under the same key (two left unnamed,
    // or two of one name) would read and write the first one's items as its own, so it is named once.
    [Transient]
    private Dictionary<string, ItemSet?>? _ownedCatalogues;

    [Transient]
    private Dictionary<string, ItemSet?>? _countedCatalogues;

    private static void KeptBy(ref Dictionary<string, ItemSet?>? catalogues, string key, ItemSet set)
    {
        ref var first = ref CollectionsMarshal.GetValueRefOrAddDefault(catalogues ??= [], key, out bool known);
        if (!known)
        {
            first = set;
            return;
        }
        if (ReferenceEquals(first, set) || first is null)
            return;
        Log.Error(
            $"Item sets {first!.Described} and {set.Described} both keep their items in the save under the key "
                + $"'{key}', so each reads and writes the other's as its own; give each catalogue a Name of its own."
        );
        // Named once: the key stays the first one's.
        first = null;
    }

    public virtual void ResetAllData()
    {
        _generalUseValues?.Clear();
        _generalUse64Bits?.Clear();
        _generalUseBytes?.Clear();
        _itemSets?.Clear();
        _quantityItemSets?.Clear();
        _objectTypes = null;
        _kinds = null;
        _takenAside = null;
        _numbersAside = null;
        Meta.Stamp();
    }

    /// <summary>
    /// Puts right what the record's own fields hold that can only be damage and that play can do without, and names it;
    /// null when there was none.
    /// </summary>
    public virtual string? MendDamage() => null;

    /// <summary>
    /// Drops a number under any of the keys that is not finite, or lies outside <paramref name="least"/> to
    /// <paramref name="most"/>, as only damage leaves there, so that whoever reads the key gets its default; each is
    /// named in the log. Integers share the table as bit patterns, some of which are no number, so only keys that hold
    /// numbers may be given.
    /// </summary>
    public void DropNonFinite(IEnumerable<string> numberKeys, float least = float.MinValue, float most = float.MaxValue)
    {
        if (_generalUseValues is null)
            return;
        foreach (string key in numberKeys.ToArray())
        {
            if (!_generalUseValues.TryGetValue(key, out float value) || value >= least && value <= most)
                continue;
            Log.Warning(
                float.IsFinite(value)
                    ? $"The save keeps {value} under \"{key}\", outside the {least} to {most} that play leaves; the default is used instead."
                    : $"The save keeps {value} under \"{key}\", which is no number; the default is used instead."
            );
            _generalUseValues.Remove(key);
        }
    }

    /// <summary>
    /// Drops a stored time that no clock reaches, naming it in the log, so that whoever reads the key gets its default
    /// and the time is never written back: under a key that <paramref name="holdsSeconds"/> accepts, seconds since 1970
    /// that are no number or lie outside the dates there are; under one that <paramref name="holdsTicks"/> accepts, and
    /// under the record's own date of making, ticks that no date or span of dates has, but for the -1 that stands for none.
    /// </summary>
    public void DropTimesPastAnyDate(Func<string, bool> holdsSeconds, Func<string, bool> holdsTicks)
    {
        if (_generalUse64Bits is null)
            return;
        foreach (var (key, value) in _generalUse64Bits.ToArray())
        {
            bool date =
                holdsSeconds(key) ? value >= FirstSecond && value <= LastSecond
                : holdsTicks(key) || key == MetaData.CreationTimeKey
                    ? BitConverter.DoubleToInt64Bits(value) is var ticks
                        && ((ulong)ticks <= (ulong)DateTime.MaxValue.Ticks || ticks == -1)
                : true;
            if (date)
                continue;
            string shown = holdsSeconds(key) ? $"{value} seconds" : $"{BitConverter.DoubleToInt64Bits(value)} ticks";
            Log.Warning($"The save keeps {shown} under \"{key}\", which is no date; the default is used instead.");
            _generalUse64Bits.Remove(key);
        }
        // Every record holds the time it was made, whose absence is damage that gives way to a backup: a record made at
        // no date is taken as made now.
        if (!Has64BitValue(MetaData.CreationTimeKey))
            Meta.StampTime();
    }

    private static readonly double FirstSecond = (DateTime.MinValue - DateTime.UnixEpoch).TotalSeconds;
    private static readonly double LastSecond = (DateTime.MaxValue - DateTime.UnixEpoch).TotalSeconds;

    private T FindFinite<T>(Dictionary<string, T>? table, string key, T fallback)
        where T : System.Numerics.IFloatingPointIeee754<T>
    {
        if (table is null || !table.TryGetValue(key, out T? value))
            return fallback;
        if (T.IsFinite(value))
            return value;
        // Named once: a number may be read every frame.
        if ((_refusedNumbers ??= []).Add(key))
            Log.Warning($"The save keeps {value} under \"{key}\", which is no number; {fallback} is used instead.");
        return fallback;
    }

    [Transient]
    private HashSet<string>? _refusedNumbers;

    private static T Find<T>(Dictionary<string, T>? table, string key, T fallback) =>
        table is not null && table.TryGetValue(key, out var value) ? value : fallback;

    /// <summary>When, and by which version, the record was first made.</summary>
    public sealed class MetaData
    {
        internal const string CreationTimeKey = "creation_time";
        internal const string CreationVersionKey = "creation_version";

        private readonly BaseGameProgress _progress;

        internal MetaData(BaseGameProgress progress)
        {
            _progress = progress;
            Stamp();
        }

        /// <summary>Makes the record new: made now, by this version.</summary>
        internal void Stamp()
        {
            StampTime();
            StampVersion();
        }

        // The save's own keys, which no setter writes.
        internal void StampTime() =>
            (_progress._generalUse64Bits ??= [])[CreationTimeKey] = BitConverter.Int64BitsToDouble(
                Clock.LocalNow.Ticks
            );

        internal void StampVersion() => _progress.Put(CreationVersionKey, Encoding.Unicode.GetBytes(App.Version), null);

        public DateTime CreationTime => _progress.GetDate(CreationTimeKey);

        public string CreationVersion => _progress.GetString(CreationVersionKey, "");
    }

    /// <summary>A table of records that are made on first request, for progress types with tables of their own.</summary>
    [Serializable]
    public struct Collection<T>
        where T : new()
    {
        [Stored]
        private Dictionary<string, T>? _values;

        public Collection<T> EnsureInit()
        {
            _values ??= [];
            return this;
        }

        public T Get(string key, out bool newlyCreated)
        {
            newlyCreated = !(_values ??= []).ContainsKey(key);
            return newlyCreated ? _values[key] = new T() : _values[key];
        }
    }
}
