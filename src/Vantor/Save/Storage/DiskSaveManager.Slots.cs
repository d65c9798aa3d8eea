/*
 * Lists, deletes and renames saves, where a save, its check, its backup and the backup's check
 * move or go together. Rename and delete also drop the entries in _records, so that later writes
 * do not trust what was known of a path before. Failures are logged and passed to onFail; rename
 * and delete then throw again, while listing does not.
 */
namespace Vantor;

// Listing, deleting and renaming the saves of the folder.
public partial class DiskSaveManager
{
    public override IEnumerator<FrameWait> DeleteSaveCoroutine(string fileName)
    {
        // Runs only once the coroutine is first stepped, and a failure is thrown out of that step.
        DeleteSaveInternal(fileName, null, null);
        yield return Wait.NextFrame();
    }

    public override void DeleteSaveAsync(string fileName, Action? onComplete, Action<string>? onFail) =>
        DeleteSaveInternal(fileName, onComplete, onFail);

    public override void GetAllSaveFiles(Action<List<string>>? result, Action<string>? onFail)
    {
        try
        {
            var folder = new DirectoryInfo(GetFolderPath());
            var files = folder.Exists ? folder.GetFiles() : [];
            // The name filter leaves out backups, checks, temporary files and copies set aside.
            result?.Invoke([.. files.Select(file => file.Name).Where(IsValidFileName)]);
        }
        catch (Exception error)
        {
            Report(error, onFail);
        }
    }

    public override void RenameSaveFile(string oldName, string newName, Action? onSuccess, Action<string>? onFail)
    {
        try
        {
            string oldPath = GetFilePath(oldName);
            string newPath = GetFilePath(newName);
            // Throws when the new name is taken, before FilePath, the records or the companion
            // files have changed.
            File.Move(oldPath, newPath);
            if (FilePath == oldPath)
                FilePath = newPath;
            // What was known of the files goes with them only as far as what the run read of them.
            _records.Remove(newPath);
            if (_records.Remove(oldPath, out var moved))
                Record(newPath).Doubtful = moved.Doubtful;
            MoveIfThere(SaveCheck.PathOf(oldPath), SaveCheck.PathOf(newPath));
            MoveIfThere(GetBackupFilePath(oldPath), GetBackupFilePath(newPath));
            MoveIfThere(SaveCheck.PathOf(GetBackupFilePath(oldPath)), SaveCheck.PathOf(GetBackupFilePath(newPath)));
            onSuccess?.Invoke();
        }
        catch (Exception error)
        {
            Report(error, onFail);
            throw;
        }
    }

    private static void MoveIfThere(string from, string to)
    {
        if (SaveExist(from))
            File.Move(from, to, overwrite: true);
    }

    private static void Report(Exception error, Action<string>? onFail)
    {
        Log.Exception(error);
        onFail?.Invoke(error.Message);
    }

    private void DeleteSaveInternal(string fileName, Action? onSuccess, Action<string>? onFail)
    {
        try
        {
            string path = GetFilePath(fileName);
            _records.Remove(path);
            // File.Delete accepts a missing file but throws on a missing folder.
            if (Directory.Exists(GetFolderPath()))
            {
                // The backup goes before the save, since a kill that left only the backup would
                // let the next read restore the deleted save.
                File.Delete(SaveCheck.PathOf(GetBackupFilePath(path)));
                File.Delete(GetBackupFilePath(path));
                File.Delete(path);
                File.Delete(SaveCheck.PathOf(path));
            }
            onSuccess?.Invoke();
        }
        catch (Exception error)
        {
            Report(error, onFail);
            throw;
        }
    }
}
