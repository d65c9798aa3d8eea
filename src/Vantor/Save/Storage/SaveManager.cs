namespace Vantor;

/// <summary>Where the save's bytes are kept. Every callback is optional.</summary>
public abstract class SaveManager
{
    public abstract int MaxSaveSlotCount { get; }

    /// <summary>What the reads so far had to do about damage, for the player to be told.</summary>
    public SaveRecovery Recovery { get; protected set; }

    /// <summary>Reads the save. An error thrown by <paramref name="onReadSuccess"/> marks it as unreadable.</summary>
    public abstract void Read(Action<byte[]>? onReadSuccess, Action? onReadFail, Action? onNoSaveFound);

    public abstract void Write(byte[] bytes);

    public abstract IEnumerator<FrameWait> DeleteSaveCoroutine(string fileName);

    public abstract void DeleteSaveAsync(string fileName, Action? onComplete, Action<string>? onFail);

    public abstract void GetAllSaveFiles(Action<List<string>>? result, Action<string>? onFail);

    public abstract void RenameSaveFile(string oldName, string newName, Action? onSuccess, Action<string>? onFail);
}
