using System.Runtime.Serialization;

namespace Vantor;

/// <summary>Owns the run's progress record: reads it at construction and batches the writes.</summary>
public class GameProgressData
{
    public BinarySerializationBase.Formatter _formatter;

    /// <summary>Seconds of routine time within which save requests share one write; 0 writes at once.</summary>
    public float cooldown;

    private readonly RoutineManager _routineManager;
    private readonly Queue<Action<object?>> _listeners = [];
    private RoutineManager.Routine _saveRoutine;
    private object? _t;
    private bool _writingStopped;
    private bool _readyAnnounced;

    public GameProgressData(RoutineManager routineManager, SaveManager saveManager, Type dataType)
    {
        _routineManager = routineManager;
        SaveManager = saveManager;
        DataType = dataType;
        saveManager.IsWhole = ReadsWhole;
        ReadSave();
    }

    public Type DataType { get; }

    public SaveManager SaveManager { get; }

    /// <summary>The current record, without waiting for readiness.</summary>
    public object? ValueUnsafe => _t;

    public void ReadSave() => SaveManager.Read(OnReadSuccess, OnReadSaveFail, OnNoSaveFound);

    /// <summary>
    /// Sets aside the save that the game could not start from and reads the one before it in its place, or begins
    /// anew when that was the one; readiness is not announced again. False when nothing read from disk is left.
    /// </summary>
    public bool FallBack()
    {
        if (!SaveManager.SetAsideLastRead())
            return false;
        CancelPendingSaveSafe();
        ReadSave();
        return true;
    }

    public void RequestValue(Action<object?> onReady)
    {
        _listeners.Enqueue(onReady);
        FireWaitingListeners();
    }

    /// <summary>Makes <paramref name="t"/> the current record and asks for a write.</summary>
    public void SaveValue(object t)
    {
        _t = t;
        if (!(cooldown > 0))
            WriteSave();
        else if (_saveRoutine.IsFinished)
            _saveRoutine = _routineManager.DoAction(SaveCooldownOnFinish, cooldown);
    }

    /// <summary>Performs the waiting write now, if there is one.</summary>
    public void SaveImmediately() => _saveRoutine.Stop();

    /// <summary>Drops the waiting write, if there is one.</summary>
    public void CancelPendingSaveSafe()
    {
        if (_saveRoutine.IsFinished)
            return;
        _saveRoutine.OnFinish = null;
        _saveRoutine.Stop();
    }

    /// <summary>Drops every write for the rest of the run, the one at quitting too.</summary>
    public void StopWriting() => _writingStopped = true;

    public void WriteSave()
    {
        if (!_writingStopped)
            SaveManager.Write(GetSaveData());
    }

    public byte[] GetSaveData() => BinarySerializer.Instance.Serialize(DataType, _t, _formatter).data!;

    /// <summary>Runs one tick after the record was read or made.</summary>
    protected virtual void BecomeReady(bool dataNewlyCreated) { }

    /// <summary>Throws a <see cref="SerializationException"/> for a decoded record that breaks the game's own rules.</summary>
    protected virtual void CheckRecord(object record) { }

    /// <summary>
    /// Puts right what a decoded record holds that can only be damage, in a part that the game can do without, and
    /// names it; null when there was none.
    /// </summary>
    protected virtual string? MendRecord(object record) => (record as BaseGameProgress)?.MendDamage();

    /// <summary>
    /// Puts right, and names, what a decoded record holds that no play leaves there, such as a count past what a player
    /// can have; null when there was none. Such a save gives way to a backup that reads whole, with a check or without
    /// one, as a save refused outright does.
    /// </summary>
    protected virtual string? MendUnreachable(object record) => null;

    protected virtual object CreateDefaultData() => BinaryDeserializer.NewInstance(DataType);

    private void OnReadSuccess(byte[] bytes)
    {
        var record = Decode(bytes, out string? after, out string? dropped);
        // Bytes after the record, and a record within it that cannot be read, say as little of the rest as a value no
        // play leaves, and go the same way: with nothing whole before it, what reads whole is all there is.
        string? unreachable = Joined(Joined(after, dropped), MendUnreachable(record));
        string? mended = MendRecord(record);
        string? damage = Joined(SaveManager.DamageBeside, mended);
        // A value that no play leaves says nothing of the rest of the save, which may have lost more than it shows, so
        // any whole backup is taken in its place; a part lost, or a check, gives way only to a backup that is checked.
        if (unreachable is not null && SaveManager.BackupReadsWhole(ReadsWhole, uncheckedToo: true))
            throw new SerializationException($"{unreachable} The save before it is whole, and is taken instead.");
        if (damage is not null && SaveManager.BackupReadsWhole(ReadsWhole))
            throw new SerializationException($"{damage} The save before it is whole, and is taken instead.");
        if (unreachable is not null)
            Log.Warning(
                $"{unreachable} There is no whole save before it, so it is played on with those values put right."
            );
        // A backup without a check, as older saves are, may be whole, but proves nothing against the save, which is
        // newer.
        if (damage is not null)
            Log.Warning(
                damage
                    + (
                        unreachable is null && SaveManager.BackupReadsWhole(ReadsWhole, uncheckedToo: true)
                            ? " The save before it reads whole but has no check to prove it so, and is older, so this one is played on"
                            : " There is no whole save before it, so it is played on"
                    )
                    + (mended is null ? " as it reads." : ", and that part begins anew.")
            );
        if (unreachable is not null || damage is not null)
            SaveManager.PlayOnDamaged();

        _t = record;
        AnnounceReady(dataNewlyCreated: false);
    }

    private object Decode(byte[] bytes, out string? after, out string? dropped)
    {
        // Zeros decode to null without an error; failing here is what brings in the backup.
        var record = BinaryDeserializer.Instance.DeserializeWhole(bytes, DataType, _formatter, out after);
        if (record is null or BaseGameProgress { IsIntact: false })
            throw new SerializationException("The save does not hold a whole progress record.");
        dropped = (record as BaseGameProgress)?.CheckStoredObjects();
        CheckRecord(record);
        return record;
    }

    /// <summary>Two namings of what was put right, either of which may be none, as one.</summary>
    protected static string? Joined(string? first, string? second) =>
        first is null ? second
        : second is null ? first
        : $"{first} {second}";

    private bool ReadsWhole(byte[] bytes)
    {
        try
        {
            var record = Decode(bytes, out string? after, out string? dropped);
            return after is null && dropped is null && MendUnreachable(record) is null && MendRecord(record) is null;
        }
        catch (Exception error) when (error is SerializationException or InvalidDataException or FormatException)
        {
            return false;
        }
    }

    private void OnReadSaveFail() => ReadSave();

    private void OnNoSaveFound()
    {
        Log.Info("GameProgressData:: Creating default data.");
        _t = CreateDefaultData();
        AnnounceReady(dataNewlyCreated: true);
    }

    private void AnnounceReady(bool dataNewlyCreated)
    {
        if (_readyAnnounced)
            return;
        _readyAnnounced = true;
        _routineManager.DoAction(InitializationFinished, data: dataNewlyCreated);
    }

    private void InitializationFinished(bool complete, object? data)
    {
        if (complete)
            BecomeReady(dataNewlyCreated: data is true);
    }

    private void SaveCooldownOnFinish(bool complete, object? data) => WriteSave();

    private void FireWaitingListeners()
    {
        while (_listeners.TryDequeue(out var listener))
            listener(_t);
    }
}

/// <summary>A save scheduler whose record is a <typeparamref name="T"/>.</summary>
public class GameProgressData<T>(RoutineManager routineManager, SaveManager saveManager)
    : GameProgressData(routineManager, saveManager, typeof(T))
    where T : class
{
    private readonly Queue<Action<T>> _listeners = [];

    public new T ValueUnsafe => (T)base.ValueUnsafe!;

    public void RequestValue(Action<T> onReady)
    {
        _listeners.Enqueue(onReady);
        base.RequestValue(FireListeners);
    }

    private void FireListeners(object? obj)
    {
        var record = (T)obj!;
        while (_listeners.TryDequeue(out var listener))
            listener(record);
    }
}
