namespace Vantor;

/// <summary>Where the save's bytes are kept. Every callback is optional.</summary>
public abstract class SaveManager
{
    public abstract int MaxSaveSlotCount { get; }

    /// <summary>Writes that fail one after another before the player is told.</summary>
    public const int FailedWritesBeforeTelling = 3;

    private int _failedWritesInARow;
    private bool _failingTold;

    /// <summary>Raised once a run, when writes have failed <see cref="FailedWritesBeforeTelling"/> times in a row.</summary>
    public event Action? SavingFails;

    /// <summary>What the reads so far had to do about damage, for the player to be told.</summary>
    public SaveRecovery Recovery { get; protected set; }

    /// <summary>Whether <see cref="SavingFails"/> has been raised in this run.</summary>
    public bool KeepsFailing => _failingTold;

    /// <summary>
    /// Whether the game has come up on what it read. Until then a write leaves the backup as it is, as a save that the
    /// game could not start from must never take its place. True unless the owner calls <see cref="AwaitStart"/>.
    /// </summary>
    public bool StartConfirmed { get; private set; } = true;

    /// <summary>Holds the backup as it is until <see cref="ConfirmStart"/>.</summary>
    public void AwaitStart() => StartConfirmed = false;

    /// <summary>Says that the game came up on what was read, so that its writes may hand it to the backup.</summary>
    public void ConfirmStart() => StartConfirmed = true;

    /// <summary>
    /// Whether bytes hold a whole save, damaged in no part, as the owner of the saves judges it. The manager asks it of a
    /// backup before keeping that backup from a save it doubts: a backup that fails it is no better than that save.
    /// Without it, a backup is judged by its check alone.
    /// </summary>
    public Func<byte[], bool>? IsWhole { get; set; }

    /// <summary>
    /// What was found damaged beside the save whose bytes a read is handing over, such as its check; null when nothing.
    /// Read it inside the read's callback.
    /// </summary>
    public string? DamageBeside { get; protected set; }

    /// <summary>
    /// Says that the save the last read delivered is played on though it was found damaged, as there is no whole,
    /// checked save before it. Its writes leave the backup as it is for the rest of the run, unless that is damaged too.
    /// </summary>
    public virtual void PlayOnDamaged() { }

    /// <summary>
    /// Sets aside what the last read delivered, as a save that the game could not start from, so that the next read
    /// brings in the one before it. False when there is nothing to set aside.
    /// </summary>
    public virtual bool SetAsideLastRead() => false;

    /// <summary>
    /// Whether the save before this one is there, checked (or, with <paramref name="uncheckedToo"/>, without a check, as
    /// older saves are), and found whole by <paramref name="isWhole"/>.
    /// </summary>
    public virtual bool BackupReadsWhole(Func<byte[], bool> isWhole, bool uncheckedToo = false) => false;

    /// <summary>Reads the save. An error thrown by <paramref name="onReadSuccess"/> marks it as unreadable.</summary>
    public abstract void Read(Action<byte[]>? onReadSuccess, Action? onReadFail, Action? onNoSaveFound);

    public abstract void Write(byte[] bytes);

    public abstract IEnumerator<FrameWait> DeleteSaveCoroutine(string fileName);

    public abstract void DeleteSaveAsync(string fileName, Action? onComplete, Action<string>? onFail);

    public abstract void GetAllSaveFiles(Action<List<string>>? result, Action<string>? onFail);

    public abstract void RenameSaveFile(string oldName, string newName, Action? onSuccess, Action<string>? onFail);

    /// <summary>Counts the failures in a row, to tell of them once they go on.</summary>
    protected void NoteWrite(bool written)
    {
        _failedWritesInARow = written ? 0 : _failedWritesInARow + 1;
        if (_failedWritesInARow < FailedWritesBeforeTelling || _failingTold)
            return;
        _failingTold = true;
        SavingFails?.Invoke();
    }
}
