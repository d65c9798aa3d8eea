using System.Text.Json;

namespace Vantor.Velmora;

/// <summary>Runs the events of the current world, and remembers them across restarts.</summary>
public sealed class GameEventManager
{
    public const string ExtraKey = "GameEventManager";
    public const string EventRecordListSaveKey = "EventRecordList";

    // What every event's identifier, and so every key it saves under, begins with.
    private const string IdentifierPrefix = "game_event_";

    // A saved name can only ever choose among these.
    private static readonly Dictionary<string, Func<GameEvent>> Kinds = new([
        Kind<BuildingGameEvent>(),
        Kind<ChainGameEvent>(),
        Kind<EliteGameEvent>(),
        Kind<RageGameEvent>(),
        Kind<PotionRainGameEvent>(),
        Kind<KnifeHitRainGameEvent>(),
        Kind<RemoveBattleTileGameEvent>(),
        Kind<UnlockTileGameEvent>(),
    ]);

    private readonly BaseGameContext _context;
    private readonly EventRecordList _eventRecordList;
    private long _lastIdentifierTicks;

    private GameEventManager(BaseGameContext context)
    {
        _context = context;
        string json = context.BaseGameProgressValue.GetString(EventRecordListSaveKey, "");
        _eventRecordList = PlainJson.TryRead(json, out EventRecordList? saved) ? saved : new EventRecordList();
    }

    /// <summary>Raised when an event starts, ends or changes.</summary>
    public event Action? OnChanged;

    public IReadOnlyList<EventRecord> EventRecords => Records;

    private List<EventRecord> Records => _eventRecordList.eventRecords;

    // The texts that the events keep, each with the one field it is written with: the list of the running events, and
    // the tiles that a rain or an unlocking has yet to reach, under the key of their event.
    private static readonly (Func<string, bool> Holds, Func<string, bool> Reads)[] StoredTexts =
    [
        (
            key => key == EventRecordListSaveKey,
            Reads<EventRecordList>(nameof(EventRecordList.eventRecords), list => list.eventRecords is not null)
        ),
        (
            key => key.EndsWith(PotionRainGameEvent.TileIndicesSaveKeyPostfix, StringComparison.Ordinal),
            Reads<TileRainGameEvent.TileList>(
                nameof(TileRainGameEvent.TileList.tilesToBuff),
                list => list.tilesToBuff is not null
            )
        ),
        (
            key => key.EndsWith(KnifeHitRainGameEvent.TileIndicesSaveKeyPostfix, StringComparison.Ordinal),
            Reads<TileRainGameEvent.TileList>(
                nameof(TileRainGameEvent.TileList.tilesToBuff),
                list => list.tilesToBuff is not null
            )
        ),
        (
            key => key.EndsWith(UnlockTileGameEvent.TileIndicesSaveKeyPostfix, StringComparison.Ordinal),
            Reads<UnlockTileGameEvent.TileList>(
                nameof(UnlockTileGameEvent.TileList.tileIndicesToUnlock),
                list => list.tileIndicesToUnlock is not null
            )
        ),
    ];

    /// <summary>
    /// Drops, and names, what the save keeps of the events that cannot be read: the list of them, or the tiles of a
    /// rain or an unlocking, found empty (no text the game writes is), unreadable, without the field they are written
    /// with (another of these texts in their place reads as a fresh one), or among the numbers; and each event of the
    /// list that names no kind of the game's, or no identifier; and a save that keeps an event's values without the list.
    /// Null when all of it reads.
    /// </summary>
    public static string? DropUnreadable(BaseGameProgress progress)
    {
        List<string> damage = [];
        foreach (string key in progress.Keys32Bit.Concat(progress.Keys64Bit).Where(IsStoredText).Distinct().ToArray())
        {
            progress.DropOutsideBytes(key);
            damage.Add($"The record \"{key}\" is found among the numbers, where it is never kept.");
        }
        foreach (string key in progress.KeysOfBytes.Where(IsStoredText).ToArray())
        {
            string json = progress.GetString(key, "");
            if (StoredTexts.First(text => text.Holds(key)).Reads(json))
                continue;
            damage.Add(
                json.Length == 0
                    ? $"The record \"{key}\" holds no text, as none of it is written."
                    : $"The record \"{key}\" cannot be read."
            );
            progress.RemoveBytes(key);
        }
        if (PlainJson.TryRead(progress.GetString(EventRecordListSaveKey, ""), out EventRecordList? list))
        {
            // A kind is only ever looked up among the game's own, and the game writes none other, so one that it lacks
            // came from damage.
            EventRecord[] unknown = [.. list.eventRecords.Where(IsUnknown)];
            foreach (var record in unknown)
            {
                damage.Add(
                    $"The world event \"{record.identifier}\" in \"{EventRecordListSaveKey}\" is of no kind that the game has, \"{record.gameEventTypeFullName}\"."
                );
                list.eventRecords.RemoveAll(kept => kept.identifier == record.identifier);
            }
            if (unknown.Length > 0)
                progress.SetString(EventRecordListSaveKey, PlainJson.Write(list));
        }
        // Every event keeps what it holds under its identifier, and the list is written as the first one starts, so a
        // save with any of that and no list, or none that reads, lost the running events: what they kept goes with
        // them, so that the next start does not find it so again.
        if (!progress.HasBytes(EventRecordListSaveKey))
        {
            string[] kept =
            [
                .. progress
                    .KeysOfBytes.Concat(progress.Keys32Bit)
                    .Concat(progress.Keys64Bit)
                    .Where(key => key.StartsWith(IdentifierPrefix, StringComparison.Ordinal))
                    .Distinct(),
            ];
            if (kept.Length > 0)
                damage.Add(
                    $"The save keeps \"{kept[0]}\" of a world event, but no \"{EventRecordListSaveKey}\" naming the "
                        + "running events, which are lost with it."
                );
            foreach (string key in kept)
            {
                progress.RemoveBytes(key);
                progress.RemoveValue(key);
                progress.Remove64Value(key);
            }
        }
        return damage.Count == 0 ? null : string.Join(" ", damage) + " It is left out.";
    }

    private static bool IsUnknown(EventRecord record) =>
        string.IsNullOrEmpty(record.identifier) || !Kinds.ContainsKey(record.gameEventTypeFullName ?? "");

    private static bool IsStoredText(string key) => StoredTexts.Any(text => text.Holds(key));

    // A text of another record reads as a fresh one of this, as every field it lacks keeps its initial value.
    private static Func<string, bool> Reads<T>(string field, Func<T, bool> whole)
        where T : class => json => PlainJson.TryRead(json, out T? value) && whole(value) && HoldsField(json, field);

    private static bool HoldsField(string json, string field)
    {
        using var document = JsonDocument.Parse(json);
        return document.RootElement.ValueKind == JsonValueKind.Object
            && document.RootElement.TryGetProperty(field, out _);
    }

    public static GameEventManager Get(BaseGameContext context) =>
        context.GetOrCreateExtra(ExtraKey, static owner => new GameEventManager(owner));

    /// <summary>The running events of a kind, oldest first. The list stays as it is when they end.</summary>
    public List<T> Running<T>()
        where T : GameEvent => [.. Records.Select(record => record.GameEventInstance).OfType<T>()];

    public void StartNewEvent(GameEvent gameEvent)
    {
        gameEvent.Initialize(_context, NewIdentifier(), OnChange, StopEvent);
        Records.Add(new EventRecord(gameEvent));
        SaveAndAnnounce();
    }

    public void StopEvent(GameEvent gameEvent)
    {
        gameEvent.OnDestroy();
        Records.Remove(new EventRecord(gameEvent));
        SaveAndAnnounce();
    }

    public void StopAllEvents()
    {
        DestroyRunningEvents();
        Records.Clear();
        SaveAndAnnounce();
    }

    /// <summary>Recreates every recorded event on a board that has just been built.</summary>
    public void InitializeRecordedGameEvents()
    {
        DestroyRunningEvents();

        // Over a copy: an event may find its work done as it loads, and take its record with it.
        foreach (var record in Records.ToArray())
            Restore(record);
        OnChange();
    }

    /// <summary>Hides a tile until the character comes near it. Returns the identifier of the event that will show it.</summary>
    public string UnlockOnApproach(int tileIndex)
    {
        if (Running<UnlockTileGameEvent>() is not [var unlocker, ..])
            StartNewEvent(unlocker = new UnlockTileGameEvent());
        unlocker.AddTile(tileIndex);
        return unlocker.Identifier;
    }

    private static KeyValuePair<string, Func<GameEvent>> Kind<T>()
        where T : GameEvent, new() => new(typeof(T).FullName!, static () => new T());

    private void Restore(EventRecord record)
    {
        if (!Kinds.TryGetValue(record.gameEventTypeFullName ?? "", out var create))
        {
            Log.Error(
                $"Type not found. The saved world event {record.identifier} is of a kind, "
                    + $"\"{record.gameEventTypeFullName}\", that this game lacks, and is left out."
            );
            Records.Remove(record);
            Save();
            return;
        }

        var gameEvent = create();
        gameEvent.Initialize(_context, record.identifier, OnChange, StopEvent);
        if (Records.IndexOf(record) is >= 0 and var index)
            Records[index] = new EventRecord(gameEvent);
    }

    private string NewIdentifier()
    {
        // The clock moves in milliseconds, and several events can start in one frame.
        long ticks = Math.Max(DateTimeManager.Instance.Now.Ticks, _lastIdentifierTicks + 1);
        while (Records.Exists(record => record.identifier == IdentifierAt(ticks)))
            ticks++;
        _lastIdentifierTicks = ticks;
        return IdentifierAt(ticks);

        static string IdentifierAt(long ticks) => $"{IdentifierPrefix}{ticks}";
    }

    private void DestroyRunningEvents() => Running<GameEvent>().ForEach(gameEvent => gameEvent.OnDestroy());

    private void OnChange() => OnChanged?.Invoke();

    private void SaveAndAnnounce()
    {
        Save();
        OnChange();
    }

    private void Save()
    {
        _context.SaveString(EventRecordListSaveKey, PlainJson.Write(_eventRecordList));
    }

    /// <summary>The saved form of the running events.</summary>
    public sealed class EventRecordList
    {
        public List<EventRecord> eventRecords = [];
    }

    /// <summary>One running event. Records with the same identifier are equal.</summary>
    public record struct EventRecord
    {
        public string gameEventTypeFullName;
        public string identifier;

        public EventRecord(GameEvent gameEvent)
        {
            gameEventTypeFullName = gameEvent.GetType().FullName!;
            identifier = gameEvent.Identifier;
            GameEventInstance = gameEvent;
        }

        /// <summary>None until the world has loaded.</summary>
        public GameEvent? GameEventInstance { get; }

        public readonly bool Equals(EventRecord other) => identifier == other.identifier;

        public override readonly int GetHashCode() => HashCode.Combine(identifier);
    }
}
