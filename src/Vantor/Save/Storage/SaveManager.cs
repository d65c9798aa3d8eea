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
