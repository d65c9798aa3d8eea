using System.Runtime.Serialization;

namespace Vantor;

// A save written before the kinds were kept holds a feature's record under a key its designer named (a bag's cells, a
// challenge list's plays, a meter's energy) with no owner, which nothing tells from the game's own until the feature
// first reads it: the game's first change there in the first run after an update, a write or a clean-up, took the
// player's record. So the game's first change of a value of no known owner sets the old value aside, and the feature
// that opens after, in that run or a later one, takes it back where it is its shape. The player's record wins over
// what the game wrote there: it exists nowhere else, while the game's value is made by code that runs again, and is
// from then on refused at the call naming the key. It costs one copy of each key of such a save that the game
// changes, once: a key the game has written has a kind, and is set aside no more.
public partial class BaseGameProgress
{
    public const string TakenOutKey = "stored_taken_out";

    /// <summary>Where the save keeps the numbers of no known owner that the game changed, beside the raw bytes.</summary>
    public const string NumbersTakenOutKey = "stored_numbers_taken_out";

    /// <summary>
    /// The raw bytes of no known owner that the game wrote over or took out of the key, in this run or an earlier one,
    /// as a save written before it kept their owners holds a feature's (a bag's cells under a key its designer named);
    /// null where it changed none. A feature reads its key through <see cref="TakeBackFromGame"/>, which takes them
    /// back; they are kept under <see cref="TakenOutKey"/> until a feature writes or claims the key.
    /// </summary>
    public byte[]? TakenOutWithNoKnownOwner(string key) =>
        HasBytes(TakenOutKey) ? TakenAside.GetValueOrDefault(key) : null;

    /// <summary>
    /// As <see cref="TakenOutWithNoKnownOwner(string)"/>, read as a record of <typeparamref name="T"/>: null where the
    /// game changed none or they read as no such record.
    /// </summary>
    public T? TakenOutWithNoKnownOwner<T>(string key)
        where T : class => TakenOutWithNoKnownOwner(key) is { } former ? RecordOrNull<T>(former) : null;

    private static T? RecordOrNull<T>(byte[] bytes)
        where T : class
    {
        try
        {
            return FromByteArray<T?>(bytes, null);
        }
        catch (SerializationException)
        {
            return null;
        }
    }

    /// <summary>
    /// For a feature's first read of its key: where the game wrote over or took out bytes of no known owner there (see
    /// <see cref="TakenOutWithNoKnownOwner(string)"/>) that <paramref name="fits"/> the feature's shape, puts them back
    /// under the key as <paramref name="owner"/>'s (its record where <paramref name="record"/>, else its raw bytes),
    /// what the game wrote there giving way, says so in one line naming the key, and answers them. Null, and the key
    /// left as it is, where the game changed nothing there, or they do not fit, or the key keeps another feature's.
    /// </summary>
    /// <param name="reader">Who reads, as the line begins: "The bag \"cells\"".</param>
    /// <param name="what">What the bytes are taken for: "the cells it sold".</param>
    public byte[]? TakeBackFromGame(
        string key,
        string owner,
        Func<byte[], bool> fits,
        bool record,
        string reader,
        string what
    )
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentException.ThrowIfNullOrWhiteSpace(owner);
        ArgumentNullException.ThrowIfNull(fits);
        if (TakenOutWithNoKnownOwner(key) is not { } former)
            return null;
        string kind = record ? FeatureRecord + owner : BytesOf(owner);
        if (KindOf(Bytes, key) is { } now && SameOwner(now, kind))
        {
            ForgetTakenAside(key);
            return null;
        }
        if (OwnKey(key) is not null || KeptByFeature(key) || !fits(former))
            return null;
        string? written = GetBytes(key) is { } game
            ? $"{RecordUnder(key) ?? Described(Bytes, KindOf(Bytes, key) ?? GameBytes)} ({game.Length} bytes)"
            : null;
        TakeOut(key);
        Put(key, former, kind);
        Log.Warning(
            $"{reader}: the game {(written is null ? "took out" : $"wrote {written} over")} what the save kept under "
                + $"\"{key}\" before it first read the key: {what}, as a save of an earlier build keeps them with no "
                + "owner. They are the player's, so they are taken back"
                + (written is null ? "" : ", and what the game wrote there gives way")
                + "; the save refuses the game that key from now on. If they were the game's own, give the feature a "
                + "key of its own."
        );
        return former;
    }

    /// <summary>
    /// As <see cref="TakeBackFromGame"/>, for a record of <typeparamref name="T"/>: the bytes fit where they read as
    /// one.
    /// </summary>
    public T? TakeBackFromGame<T>(string key, string owner, string reader, string what)
        where T : class =>
        TakeBackFromGame(key, owner, bytes => RecordOrNull<T>(bytes) is not null, true, reader, what) is { } former
            ? RecordOrNull<T>(former)
            : null;

    [Transient]
    private Dictionary<string, byte[]>? _takenAside;

    private Dictionary<string, byte[]> TakenAside =>
        _takenAside ??= Decode<Dictionary<string, byte[]>>(TakenOutKey) ?? [];

    private void SetAside(string key, byte[] bytes)
    {
        TakenAside[key] = bytes;
        StoreTakenAside();
    }

    // Before a write under the key: the game's first change of bytes of no known owner sets them aside; a feature's
    // write makes the key its owner's, and what was set aside there no one's to take back.
    private void KeepAside(string key, byte[]? bytes, string? kind)
    {
        if (
            kind is not null
            && (
                kind.StartsWith(FeatureBytes, StringComparison.Ordinal)
                || kind.StartsWith(FeatureRecord, StringComparison.Ordinal)
            )
        )
            ForgetTakenAside(key);
        else if (HoldsBytesOfNoKnownOwner(key) && GetBytes(key) is { } held && !held.AsSpan().SequenceEqual(bytes))
            SetAside(key, held);
    }

    private void ForgetTakenAside(string key)
    {
        if (key == TakenOutKey || !HasBytes(TakenOutKey) || !TakenAside.Remove(key))
            return;
        if (_takenAside!.Count == 0)
            _generalUseBytes!.Remove(TakenOutKey);
        else
            StoreTakenAside();
    }

    private void StoreTakenAside() => (_generalUseBytes ??= [])[TakenOutKey] = ObjectToByteArray(_takenAside);

    // The numbers likewise, by table and key, as their bits: a meter's energy under a key its designer named.
    [Transient]
    private Dictionary<string, Dictionary<string, long>>? _numbersAside;

    private Dictionary<string, Dictionary<string, long>> NumbersAside =>
        _numbersAside ??= Decode<Dictionary<string, Dictionary<string, long>>>(NumbersTakenOutKey) ?? [];

    private long? NumberSetAside(string table, string key) =>
        HasBytes(NumbersTakenOutKey)
        && NumbersAside.TryGetValue(table, out var keys)
        && keys.TryGetValue(key, out var bits)
            ? bits
            : null;

    private long? BitsOf(string table, string key) =>
        table == Numbers
            ? _generalUseValues?.TryGetValue(key, out float number) == true
                ? BitConverter.SingleToInt32Bits(number)
                : null
            : _generalUse64Bits?.TryGetValue(key, out double wide) == true
                ? BitConverter.DoubleToInt64Bits(wide)
                : null;

    // Before a change of the number under the key (bits of null take it out): as for bytes above.
    private void KeepNumberAside(string table, string key, long? bits, string? owner)
    {
        if (owner is not null)
        {
            ForgetNumberAside(table, key);
            return;
        }
        if (KindOf(table, key) is not null || OwnKey(key) is not null || BitsOf(table, key) is not { } held)
            return;
        if (held == bits)
            return;
        if (!NumbersAside.TryGetValue(table, out var keys))
            NumbersAside[table] = keys = [];
        keys[key] = held;
        StoreNumbersAside();
    }

    private void ForgetNumberAside(string table, string key)
    {
        if (NumberSetAside(table, key) is null)
            return;
        var keys = _numbersAside![table];
        keys.Remove(key);
        if (keys.Count == 0)
            _numbersAside.Remove(table);
        if (_numbersAside.Count == 0)
            _generalUseBytes!.Remove(NumbersTakenOutKey);
        else
            StoreNumbersAside();
    }

    private void StoreNumbersAside() =>
        (_generalUseBytes ??= [])[NumbersTakenOutKey] = ObjectToByteArray(_numbersAside);

    /// <summary>
    /// As <see cref="TakeBackFromGame"/>, for a number of <paramref name="owner"/>'s under the key (an integer where
    /// <paramref name="integer"/>, among the 64-bit ones where <paramref name="wide"/>), whose bits
    /// <paramref name="fits"/> the feature's: true where it was taken back.
    /// </summary>
    public bool TakeBackNumberFromGame(
        string key,
        string owner,
        bool integer,
        bool wide,
        Func<long, bool> fits,
        string reader,
        string what
    )
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentException.ThrowIfNullOrWhiteSpace(owner);
        ArgumentNullException.ThrowIfNull(fits);
        var table = wide ? WideNumbers : Numbers;
        if (NumberSetAside(table, key) is not { } former)
            return false;
        string kind = (integer ? Integer : Number) + OwnedBy + owner;
        var now = KindOf(table, key);
        if (now == kind)
        {
            ForgetNumberAside(table, key);
            return false;
        }
        if (now?.Contains(OwnedBy, StringComparison.Ordinal) == true || !fits(former))
            return false;
        string? written = BitsOf(table, key) is { } bits ? $"{Described(table, now ?? Number)}, {Shown(bits)}," : null;
        if (wide)
            (_generalUse64Bits ??= [])[key] = BitConverter.Int64BitsToDouble(former);
        else
            (_generalUseValues ??= [])[key] = BitConverter.Int32BitsToSingle((int)former);
        NoteKind(table, key, kind);
        ForgetNumberAside(table, key);
        Log.Warning(
            $"{reader}: the game {(written is null ? "took out" : $"wrote {written} over")} what the save kept under "
                + $"\"{key}\" before it first read the key: {what}, as a save of an earlier build keeps it with no "
                + "owner. It is the player's, so it is taken back"
                + (written is null ? "" : ", and what the game wrote there gives way")
                + "; the save refuses the game that key from now on. If it was the game's own, give the feature a key "
                + "of its own."
        );
        return true;

        string Shown(long bits) =>
            (wide, now?.StartsWith(Integer, StringComparison.Ordinal) == true) switch
            {
                (false, false) => BitConverter.Int32BitsToSingle((int)bits).ToString(),
                (false, true) => ((int)bits).ToString(),
                (true, false) => BitConverter.Int64BitsToDouble(bits).ToString(),
                _ => bits.ToString(),
            };
    }
}
