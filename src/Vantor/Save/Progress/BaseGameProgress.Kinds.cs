namespace Vantor;

// What kind of thing each key holds, kept in the save beside the table of the records' types, so that a write of
// another kind over a key is refused from the moment the save is read, whichever run wrote it: a number or an integer
// (which share the 32-bit table as bit patterns), a 64-bit number or a long, a text, or raw bytes and whose they are.
// A save written before the table was kept, and a key written before it, has no kind known: its next write gives it
// one.
public partial class BaseGameProgress
{
    public const string KindsKey = "stored_kinds";

    // The tables by the names the save keeps them under, each from key to kind.
    private const string Numbers = "32-bit";
    private const string WideNumbers = "64-bit";
    private const string Bytes = "bytes";

    // The kinds, as the save keeps them: a flag is a number of 0 or 1, a date a long of its ticks.
    private const string Number = "number";
    private const string Integer = "integer";
    private const string Text = "text";

    // Bytes of no known kind that the game read as a text, as a save written before the kinds were kept holds them.
    private const string TextRead = "text, read";

    // Raw bytes the game keeps, and those of a feature by its name after this; a feature's record likewise (the
    // game's records are known from the table of types alone).
    private const string GameBytes = "bytes";
    private const string FeatureBytes = "bytes of ";
    private const string FeatureRecord = "record of ";

    [Transient]
    private Dictionary<string, Dictionary<string, string>>? _kinds;

    private Dictionary<string, Dictionary<string, string>> Kinds =>
        _kinds ??= Decode<Dictionary<string, Dictionary<string, string>>>(KindsKey) ?? [];

    // The keys the save writes itself: a write of the game's over one of them would leave a save that fails its own
    // check at the next start, or a version no game made.
    private static string? OwnKey(string key) =>
        key switch
        {
            ObjectTypesKey => "its own table of the types of its records",
            KindsKey => "its own table of what each key keeps",
            TakenOutKey => "its own table of the raw bytes of no known owner the game changed",
            NumbersTakenOutKey => "its own table of the numbers of no known owner the game changed",
            MetaData.CreationVersionKey => "the version that made it",
            MetaData.CreationTimeKey => "the time it was made",
            _ => null,
        };

    private string? KindOf(string table, string key) => KnownKind(table, key) ?? FeatureKindBefore(table, key);

    private string? KnownKind(string table, string key) =>
        Kinds.TryGetValue(table, out var kinds) && kinds.TryGetValue(key, out var kind) ? kind : null;

    // The keys a feature keeps under a name of its own by default, with the kind it keeps there and how its bytes are
    // told from others. A save written before the kinds were kept holds them with no owner, so the game's first write
    // or RemoveBytes there after an update, made before the feature opened, took them (a challenge list's plays
    // lost): known by name and shape, they are the feature's from the first look at the key.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<
        (string Table, string Key),
        (string Kind, Func<byte[], bool>? Fits)
    > FeatureKeys = new();

    /// <summary>
    /// Tells every save that <paramref name="owner"/>, a feature by a name of its own that never changes, keeps its
    /// record (or its raw bytes, where not <paramref name="record"/>) under <paramref name="key"/> by default. In a save
    /// written before it kept what each key holds, bytes of no known kind there that <paramref name="fits"/> are the
    /// owner's from the first look at the key, so that the game's write or <see cref="RemoveBytes(string)"/> over them
    /// is refused, as over those the feature wrote since. A record of the game's is left the game's.
    /// </summary>
    public static void KnowFeatureKey(string key, string owner, Func<byte[], bool> fits, bool record = true)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentException.ThrowIfNullOrWhiteSpace(owner);
        ArgumentNullException.ThrowIfNull(fits);
        FeatureKeys[(Bytes, key)] = (record ? FeatureRecord + owner : BytesOf(owner), fits);
    }

    /// <summary>
    /// As <see cref="KnowFeatureKey"/>, for a number of <paramref name="owner"/>'s under <paramref name="key"/>: an
    /// integer or a number, among the 64-bit ones where <paramref name="wide"/>.
    /// </summary>
    public static void KnowFeatureNumber(string key, string owner, bool integer, bool wide = false)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentException.ThrowIfNullOrWhiteSpace(owner);
        FeatureKeys[(wide ? WideNumbers : Numbers, key)] = ((integer ? Integer : Number) + OwnedBy + owner, null);
    }

    // The types of the records features keep, by the name the save keeps a type under, each with its owner.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> FeatureRecords = new();

    /// <summary>
    /// Tells every save that a record of <paramref name="type"/> is <paramref name="owner"/>'s, under whatever key a
    /// designer gave it: in a save written before it kept what each key holds, such a record is the owner's from the
    /// first look at its key, so that the game's write or <see cref="RemoveBytes(string)"/> over it is refused naming
    /// the key, as over one the feature wrote since.
    /// </summary>
    public static void KnowFeatureRecord(Type type, string owner)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentException.ThrowIfNullOrWhiteSpace(owner);
        FeatureRecords[StoredTypeName.Of(type)] = FeatureRecord + owner;
    }

    // A feature tells its keys as its assembly's code first runs, which may come after the game's first write over
    // one of them (a kit whose menu opens later): so before the save first looks for a feature's key, the initialisers
    // of the game's assemblies that build on the library run, once, whatever has been loaded by then.
    private static readonly Lazy<bool> FeaturesTold = new(() =>
    {
        var library = typeof(BaseGameProgress).Assembly.GetName().Name;
        foreach (var assembly in StoredTypeName.GameAssemblies())
        {
            if (assembly.GetReferencedAssemblies().Any(reference => reference.Name == library))
                System.Runtime.CompilerServices.RuntimeHelpers.RunModuleConstructor(
                    assembly.ManifestModule.ModuleHandle
                );
        }
        return true;
    });

    // The kind a feature's key of a known name, or its record of a known type, takes where the save knows none, noted
    // as it is found.
    private string? FeatureKindBefore(string table, string key)
    {
        _ = FeaturesTold.Value;
        if (
            table == Bytes
            && !FeatureRecords.IsEmpty
            && OwnKey(key) is null
            && HasBytes(key)
            && ObjectTypes.TryGetValue(key, out var type)
            && FeatureRecords.TryGetValue(type, out var record)
        )
        {
            NoteKind(Bytes, key, record);
            return record;
        }
        if (FeatureKeys.IsEmpty || !FeatureKeys.TryGetValue((table, key), out var known) || OwnKey(key) is not null)
            return null;
        bool held = table switch
        {
            Bytes => GetBytes(key) is { } bytes && RecordUnder(key) is null && known.Fits!(bytes),
            Numbers => Has32BitValue(key),
            _ => Has64BitValue(key),
        };
        if (!held)
            return null;
        NoteKind(table, key, known.Kind);
        return known.Kind;
    }

    // A key a feature keeps under a name of its own by default is its own before anything is kept there, as in a new
    // game: the game's write there was taken, and the feature's own later write then refused, throwing from inside the
    // feature about a write the game never made. What the feature keeps there, where the writer is another; a key that
    // holds anything already keeps it by the rules above, as the game's own record under such a name stays its own.
    private string? NamedForAnother(string key, string? writer)
    {
        _ = FeaturesTold.Value;
        if (FeatureKeys.IsEmpty || HasBytes(key) || Has32BitValue(key) || Has64BitValue(key))
            return null;
        foreach (string table in (string[])[Numbers, WideNumbers, Bytes])
        {
            if (FeatureKeys.TryGetValue((table, key), out var known) && OwnerIn(known.Kind) != writer)
                return $"nothing yet, but the key is where {Described(table, known.Kind)} is kept by default";
        }
        return null;
    }

    private static string? OwnerIn(string? kind) =>
        kind is null ? null
        : kind.StartsWith(FeatureRecord, StringComparison.Ordinal) ? kind[FeatureRecord.Length..]
        : kind.StartsWith(FeatureBytes, StringComparison.Ordinal) ? OwnerOf(kind)
        : kind.IndexOf(OwnedBy, StringComparison.Ordinal) is var at and > 0 ? kind[(at + OwnedBy.Length)..]
        : null;

    private void NoteKind(string table, string key, string kind)
    {
        if (OwnKey(key) is not null || KnownKind(table, key) == kind)
            return;
        var kinds = Kinds;
        if (!kinds.TryGetValue(table, out var keys))
            kinds[table] = keys = [];
        keys[key] = kind;
        StoreKinds();
    }

    private void ForgetKind(string table, string key)
    {
        if (HasBytes(KindsKey) && Kinds.TryGetValue(table, out var keys) && keys.Remove(key))
            StoreKinds();
    }

    private void StoreKinds() => (_generalUseBytes ??= [])[KindsKey] = ObjectToByteArray(_kinds);

    // A number a feature owns, by its kind and then the owner's name.
    private const string OwnedBy = " of ";

    private static string Described(string table, string kind) =>
        table != Bytes && kind.IndexOf(OwnedBy, StringComparison.Ordinal) is var at and > 0
            ? $"{Whose(kind[(at + OwnedBy.Length)..])} {Described(table, kind[..at]).Split(' ', 2)[1]}"
            : kind switch
            {
                Number when table == Numbers => "a number",
                Integer when table == Numbers => "an integer",
                Number => "a 64-bit number",
                Integer => "a long (or a date)",
                Text or TextRead => "a text",
                GameBytes => "the game's raw bytes",
                _ when kind.StartsWith(FeatureBytes, StringComparison.Ordinal) => $"{Whose(OwnerOf(kind))} raw bytes",
                _ when kind.StartsWith(FeatureRecord, StringComparison.Ordinal) =>
                    $"{Whose(kind[FeatureRecord.Length..])} record",
                _ => $"a {kind}",
            };

    // A feature's name may carry a detail of its bytes after a colon ("bag:4x4"), kept with them: the owner is the
    // name before it.
    private static string OwnerOf(string kind) => kind[FeatureBytes.Length..].Split(':')[0];

    private static bool SameOwner(string kind, string? other) =>
        kind == other
        || kind is Text or TextRead && other is Text or TextRead
        || other is not null
            && kind.StartsWith(FeatureBytes, StringComparison.Ordinal)
            && other.StartsWith(FeatureBytes, StringComparison.Ordinal)
            && OwnerOf(kind) == OwnerOf(other);

    /// <summary>
    /// The name a feature's raw bytes under the key were last written or claimed with, with its detail (as
    /// "bag:4x4:..."); null where the key keeps no feature's bytes.
    /// </summary>
    public string? BytesOwner(string key) =>
        KindOf(Bytes, key) is { } kind && kind.StartsWith(FeatureBytes, StringComparison.Ordinal)
            ? kind[FeatureBytes.Length..]
            : null;

    /// <summary>
    /// Makes the raw bytes or record under the key that <paramref name="former"/> owns (by that name, with any detail
    /// after it) <paramref name="owner"/>'s, as a feature renamed takes back what it kept under its former name; true
    /// where they were the former's.
    /// </summary>
    public bool TakeOverFrom(string key, string former, string owner)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentException.ThrowIfNullOrWhiteSpace(owner);
        if (KindOf(Bytes, key) is not { } kind)
            return false;
        string? renamed =
            kind == FeatureRecord + former ? FeatureRecord + owner
            : kind.StartsWith(FeatureBytes, StringComparison.Ordinal) && OwnerOf(kind) == former ? BytesOf(owner)
            : null;
        if (renamed is null)
            return false;
        NoteKind(Bytes, key, renamed);
        return true;
    }

    // An owner named by a type's full name is shown by the type's own.
    private static string Whose(string owner)
    {
        var shown = owner[(owner.LastIndexOf('.') + 1)..];
        return shown.EndsWith('s') ? $"the {shown}'" : $"the {shown}'s";
    }

    // Whether the key keeps a feature's raw bytes or record, or is claimed by one.
    private bool KeptByFeature(string key) =>
        KindOf(Bytes, key) is { } kind
        && (
            kind.StartsWith(FeatureBytes, StringComparison.Ordinal)
            || kind.StartsWith(FeatureRecord, StringComparison.Ordinal)
        );

    // A record of another type is the same kind of thing, as a type renamed in an update writes, but a feature's
    // record is its own: the game's, or another feature's, over it is refused, and a feature's over the game's record of
    // another type. A feature takes the game's record of its own type as its own, as a save written before records had
    // owners holds it.
    private void RefuseRecord<T>(string key, string? owner)
    {
        var known = KindOf(Bytes, key);
        string? held =
            OwnKey(key)
            ?? (
                known is not null && known != (owner is null ? null : FeatureRecord + owner)
                    ? Described(Bytes, known)
                    : null
            )
            ?? (
                owner is not null
                && known is null
                && RecordUnder(key) is { } record
                && ObjectTypes.GetValueOrDefault(key) != StoredTypeName.Of(typeof(T))
                    ? record
                    : null
            )
            ?? KeptElsewhere(Bytes, key)?.Held
            ?? NamedForAnother(key, owner is null ? null : owner);
        if (held is not null)
            throw Refused(
                nameof(SetObject),
                owner is null ? "a record" : $"{Whose(owner)} record",
                key,
                held,
                OwnKey(key) is not null
                    || KeptByFeature(key)
                    || KeptElsewhere(Bytes, key)?.Owned == true
                    || NamedForAnother(key, owner) is not null
            );
    }

    private static string BytesOf(string? owner) => owner is null ? GameBytes : FeatureBytes + owner;

    // A number keeps its kind: an integer written over a number, or the other way, would be read back as the bit
    // pattern of the other (3 written over 2.5 read as 4E-45).
    private void RefuseNumber(string table, string key, string kind, string call)
    {
        var known = KindOf(table, key);
        var elsewhere = KeptElsewhere(table, key);
        var named = NamedForAnother(key, OwnerIn(kind));
        string? held =
            OwnKey(key)
            ?? (known is not null && known != kind ? Described(table, known) : null)
            ?? elsewhere?.Held
            ?? named;
        if (held is not null)
            throw Refused(
                call,
                Described(table, kind),
                key,
                held,
                OwnKey(key) is not null
                    || known?.Contains(OwnedBy, StringComparison.Ordinal) == true
                    || elsewhere?.Owned == true
                    || named is not null
            );
    }

    /// <summary>
    /// Makes the game's number under the key <paramref name="owner"/>'s, as a feature takes back what it kept before its
    /// numbers had owners, where it knows the number for its own; true where it was the game's.
    /// </summary>
    public bool TakeOverNumber(string key, string owner, bool wide = false)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentException.ThrowIfNullOrWhiteSpace(owner);
        var table = wide ? WideNumbers : Numbers;
        if (OwnKey(key) is not null || KindOf(table, key) is not ({ } kind and (Number or Integer)))
            return false;
        ForgetNumberAside(table, key);
        NoteKind(table, key, kind + OwnedBy + owner);
        return true;
    }

    /// <summary>
    /// What the key keeps among the 32-bit numbers (or the 64-bit ones, where <paramref name="wide"/>) other than a
    /// number of <paramref name="owner"/>, as "a long (or a date)" of the game's, so that a feature keeping its numbers
    /// under a designer's key leaves one the game or another feature keeps; null where it keeps nothing, the owner's,
    /// or a number whose writer the save does not know.
    /// </summary>
    public string? KeptAsOtherThanNumberOf(string key, string owner, bool wide = false)
    {
        ArgumentNullException.ThrowIfNull(key);
        var table = wide ? WideNumbers : Numbers;
        return OwnKey(key)
            ?? (
                KindOf(table, key) is { } kind && !kind.EndsWith(OwnedBy + owner, StringComparison.Ordinal)
                    ? Described(table, kind)
                    : null
            )
            // A key keeps one kind whichever table holds it, so a text there refuses the feature's number too.
            ?? KeptElsewhere(table, key)?.Held
            // Another feature's key by name is refused to this one's write too.
            ?? NamedForAnother(key, owner);
    }

    // What another table keeps under the key, by its kind: a key keeps one kind of thing whichever table holds it, so
    // a text over an integer, or a number over a long, is refused as one over a number of the other kind is. Only kinds
    // the save knows count, as a key of a save written before them takes the first kind written; and a key that keeps
    // a kind in this table as well, as a save written before this rule may (a bag's cells beside the game's integer),
    // keeps both writable as they were.
    private (string Held, bool Owned)? KeptElsewhere(string table, string key)
    {
        if (KindOf(table, key) is not null || table == Bytes && RecordUnder(key) is not null)
            return null;
        foreach (string other in (string[])[Numbers, WideNumbers, Bytes])
        {
            if (other == table)
                continue;
            if (KindOf(other, key) is { } kind)
                return (
                    Described(other, kind),
                    kind.Contains(OwnedBy, StringComparison.Ordinal) && other != Bytes
                        || kind.StartsWith(FeatureBytes, StringComparison.Ordinal)
                        || kind.StartsWith(FeatureRecord, StringComparison.Ordinal)
                );
            // The game's records are known from the table of their types alone.
            if (other == Bytes && RecordUnder(key) is { } record)
                return (record, false);
        }
        return null;
    }

    // Of the save's own key or a feature's bytes, the key is not the writer's to empty either.
    private static ArgumentException Refused(string call, string what, string key, string held, bool notYours) =>
        new(
            $"{call} was asked to keep {what} under \"{key}\", where the save keeps {held}; "
                + (
                    notYours
                        ? $"the key is {(OwnKey(key) is not null ? "the save's own" : "not the writer's")}, so it is "
                            + "refused and keeps what it held. Keep yours under a key of its own."
                        : "a key keeps one kind of thing and one owner, so it is refused and the key keeps what it "
                            + "held. Keep each under a key of its own, or take the first out "
                            + $"({nameof(RemoveBytes)}, {nameof(RemoveValue)} or {nameof(Remove64Value)})."
                ),
            nameof(key)
        );

    private static void RefuseNoNumber(string call, string key, double value)
    {
        if (!double.IsFinite(value))
            throw new ArgumentException(
                $"{call} was given {value} for \"{key}\", which is no number a save can keep; it is refused and the key "
                    + "keeps what it held.",
                nameof(value)
            );
    }

    /// <summary>
    /// What the key keeps other than the raw bytes of <paramref name="owner"/> (the game's where null), as "a record of
    /// Pet", "a text" or "the game's raw bytes", so that a feature keeping raw bytes leaves a key that another keeps; null
    /// where it keeps nothing, the owner's bytes, or raw bytes whose writer the save does not know, as one written
    /// before it kept their owners.
    /// </summary>
    public string? KeptAsOtherThanBytes(string key, string? owner = null)
    {
        ArgumentNullException.ThrowIfNull(key);
        return OwnKey(key)
            ?? RecordUnder(key)
            ?? (
                KindOf(Bytes, key) is { } kind
                && !SameOwner(kind, BytesOf(owner))
                // Bytes the game has only read as a text are of no known owner to a feature.
                && !(owner is not null && kind == TextRead)
                    ? Described(Bytes, kind)
                    : null
            )
            ?? KeptElsewhere(Bytes, key)?.Held
            ?? NamedForAnother(key, owner?.Split(':')[0]);
    }

    /// <summary>
    /// Whether the game has read the bytes of no known owner under the key as a text: a feature that still takes them
    /// for its own, as they are its shape, says so, as they may have been the game's text.
    /// </summary>
    public bool ReadAsTextOnly(string key) => HasBytes(key) && KindOf(Bytes, key) == TextRead;

    /// <summary>
    /// Whether the key keeps raw bytes whose writer the save does not know, as a save written before it kept their
    /// owners does: a feature that reads them as its own checks that they are its shape first.
    /// </summary>
    public bool HoldsBytesOfNoKnownOwner(string key) =>
        HasBytes(key) && OwnKey(key) is null && RecordUnder(key) is null && KindOf(Bytes, key) is null or TextRead;

    /// <summary>
    /// Makes the key <paramref name="owner"/>'s, raw bytes kept or not, so that from then on, in this run and the next,
    /// a write of the game's or of another feature over it is refused.
    /// </summary>
    /// <exception cref="ArgumentException">The key keeps something else (<see cref="KeptAsOtherThanBytes"/>).</exception>
    public void ClaimBytes(string key, string owner)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(owner?.Split(':')[0], nameof(owner));
        if (KeptAsOtherThanBytes(key, owner) is { } held)
            throw Refused(nameof(ClaimBytes), Described(Bytes, BytesOf(owner)), key, held, true);
        ForgetTakenAside(key);
        NoteKind(Bytes, key, BytesOf(owner));
    }

    // A key of the bytes table keeps one kind of thing: a record, a text or raw bytes, and raw bytes one owner.
    // Writing another over it would leave a later read of the first bytes that are no such thing (a record read so
    // was dropped as damaged), or a feature's cells written over by the game.
    private void RefuseOtherKind(string key, string? kind, string call)
    {
        var elsewhere = KeptElsewhere(Bytes, key);
        var named = NamedForAnother(key, OwnerIn(kind));
        string? held =
            OwnKey(key)
            ?? (kind is null ? null : RecordUnder(key))
            ?? (KindOf(Bytes, key) is { } known && !SameOwner(known, kind) ? Described(Bytes, known) : null)
            ?? elsewhere?.Held
            ?? named;
        if (held is not null)
            throw Refused(
                call,
                kind is null ? "a record" : Described(Bytes, kind),
                key,
                held,
                OwnKey(key) is not null || KeptByFeature(key) || elsewhere?.Owned == true || named is not null
            );
    }
}
