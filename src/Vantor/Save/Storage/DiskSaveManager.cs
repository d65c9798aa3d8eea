namespace Vantor;

/// <summary>Keeps saves as files in the data folder, each with the save before it as a backup.</summary>
public partial class DiskSaveManager : SaveManager
{
    public const string BackupPostfix = "_bak";

    private const string UnreadablePostfix = ".unreadable";

    private readonly string _relativeFolderPath;

    private readonly Dictionary<string, SaveRecord> _records = [];

    public DiskSaveManager(string relativeFolderPath, string fileName)
    {
        _relativeFolderPath = relativeFolderPath;
        FilePath = GetFilePath(fileName);
    }

    public override int MaxSaveSlotCount => int.MaxValue;

    public string FilePath { get; private set; }

    /// <summary>
    /// The largest file that is read as a save: far beyond any that a game writes, so that a file put in a save's place
    /// by mistake is refused before it is read whole.
    /// </summary>
    public long MaxSaveLength { get; init; } = 64L << 20;

    /// <summary>Whether a name can be a save's: a plain file name without one of the manager's own endings.</summary>
    public static bool IsValidFileName(string? fileName) =>
        !string.IsNullOrWhiteSpace(fileName)
        && fileName is not ("." or "..")
        && !fileName.Any(letter => char.IsControl(letter) || letter is '/' or '\\' or ':')
        && !fileName.EndsWith(BackupPostfix, StringComparison.Ordinal)
        && !fileName.EndsWith(SaveCheck.Postfix, StringComparison.Ordinal)
        && !fileName.EndsWith(WholeFile.TemporaryPostfix, StringComparison.Ordinal)
        && !fileName.EndsWith(UnreadablePostfix, StringComparison.Ordinal);

    public static string GetFolderPath(string relativeFolderPath) => Path.Combine(App.DataFolder, relativeFolderPath);

    public static string GetFilePath(string relativeFolderPath, string fileName) =>
        IsValidFileName(fileName)
            ? Path.Combine(GetFolderPath(relativeFolderPath), fileName)
            : throw new ArgumentException($"\"{fileName}\" cannot be the name of a save.");

    public static string GetBackupFilePath(string filePath) => filePath + BackupPostfix;

    public static bool SaveExist(string filePath) => File.Exists(filePath);

    public static DateTime GetLastSaveTimeUtc(string filePath) => File.GetLastWriteTimeUtc(filePath);

    public string GetFolderPath() => GetFolderPath(_relativeFolderPath);

    public string GetFilePath(string fileName) => GetFilePath(_relativeFolderPath, fileName);

    /// <summary>Points the manager at another save in the folder. No file is moved.</summary>
    public void ChangeFileName(string name) => FilePath = GetFilePath(name);

    public override void Read(Action<byte[]>? onReadSuccess, Action? onReadFail, Action? onNoSaveFound) =>
        Read(FilePath, onReadSuccess, onReadFail, onNoSaveFound, tryBackupOnFail: true);

    /// <summary>
    /// Reads a save, falling back on its backup when it is missing or unreadable. A save whose check says that its bytes
    /// changed is unreadable, as is one that the callback refuses.
    /// </summary>
    public void Read(
        string filePath,
        Action<byte[]>? onReadSuccess,
        Action? onReadFail,
        Action? onNoSaveFound,
        bool tryBackupOnFail
    )
    {
        var record = Record(filePath);
        if (!record.FoldersCleared)
        {
            record.FoldersCleared = true;
            SetAsideFolders(record);
        }

        bool hasSave = SaveExist(filePath) && !record.Immovable;
        var recoveryBefore = Recovery;
        string? differingAside = null;
        if (hasSave)
        {
            if (TryDeliver(record, filePath, onReadSuccess, out var saveCheck))
            {
                record.Delivered = ReadSource.Save;
                return;
            }
            string? aside = MoveAside(record, filePath);
            if (saveCheck == SaveCheckResult.Differs)
                differingAside = aside;
        }

        bool useBackup = tryBackupOnFail && SaveExist(record.BackupPath) && (!record.BackupTried || hasSave);
        record.BackupTried |= useBackup;
        var backupCheck = SaveCheckResult.Unchecked;
        if (useBackup && TryDeliver(record, record.BackupPath, onReadSuccess, out backupCheck))
        {
            // The save that it stands in for was damaged, set aside or lost: no write leaves a backup without its save.
            Recovery = SaveRecovery.BackupLoaded;
            bool isChecked = backupCheck == SaveCheckResult.Matches;
            var backup = record.Backup!;
            TryStorage("restore the backup", () => Restore(record, backup, isChecked));
            record.Delivered = ReadSource.Backup;
            return;
        }
        string? differingBackupAside = null;
        if (useBackup && MoveAside(record, record.BackupPath) is { } backupAside)
            differingBackupAside = backupCheck == SaveCheckResult.Differs ? backupAside : null;
        // A save whose check differs may still read whole but for what changed, and with nothing else to take it is
        // all there is: the newest such that reads is played on in the save's place as one without a check, its damage
        // named, and the copy set aside stays.
        if (
            differingAside is not null && PlayOnDiffering(record, differingAside, onReadSuccess, recoveryBefore)
            || differingBackupAside is not null
                && PlayOnDiffering(record, differingBackupAside, onReadSuccess, SaveRecovery.BackupLoaded)
        )
        {
            record.Delivered = ReadSource.Save;
            return;
        }
        record.Doubtful = false;
        record.Delivered = ReadSource.None;
        (hasSave || useBackup ? onReadFail : onNoSaveFound)?.Invoke();
    }

    /// <summary>
    /// Sets aside the save that the last read delivered, as one the game could not start from, so that the next read
    /// brings in its backup; a backup that was itself what failed is set aside with it, and the progress begins anew.
    /// False when nothing was read from disk.
    /// </summary>
    public override bool SetAsideLastRead()
    {
        var record = Record(FilePath);
        if (record.Delivered == ReadSource.None || !SaveExist(FilePath))
            return false;
        MoveAside(record, FilePath);
        if (record.Delivered == ReadSource.Backup && SaveExist(record.BackupPath))
            MoveAside(record, record.BackupPath);
        record.BackupTried = false;
        record.Delivered = ReadSource.None;
        return true;
    }

    /// <summary>
    /// Whether the current save's backup is there, its check accepts it (or, with <paramref name="uncheckedToo"/>, it has
    /// none), and <paramref name="isWhole"/> too.
    /// </summary>
    public override bool BackupReadsWhole(Func<byte[], bool> isWhole, bool uncheckedToo = false)
    {
        string backupPath = GetBackupFilePath(FilePath);
        try
        {
            var file = new FileInfo(backupPath);
            if (!file.Exists || file.Length > MaxSaveLength)
                return false;
            byte[] bytes = File.ReadAllBytes(backupPath);
            var check = SaveCheck.Verify(backupPath, bytes);
            return (check == SaveCheckResult.Matches || uncheckedToo && check == SaveCheckResult.Unchecked)
                && isWhole(bytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public override void PlayOnDamaged()
    {
        Record(FilePath).Doubtful = true;
        if (Recovery == SaveRecovery.None)
            Recovery = SaveRecovery.Mended;
    }

    public override void Write(byte[] bytes) => Write(FilePath, bytes);

    /// <summary>
    /// Writes a save with its check, in the steps of <see cref="PlanWrite"/>. A failure is logged and leaves the last good
    /// save whole; failures that go on are reported once through <see cref="SaveManager.SavingFails"/>.
    /// </summary>
    /// <remarks>
    /// The save that is replaced is written to the backup from the copy kept when it was read or written. Reading both
    /// files back and flushing the folder after each of the four renames made a write of 28 KB take a median 4.3 ms
    /// here; this takes 3.0, against 1.8 for the plain write of the file and a copy of its backup.
    /// </remarks>
    public void Write(string filePath, byte[] bytes)
    {
        bool written = TryStorage(
            "write the save",
            () =>
            {
                foreach (var operation in PlanWrite(filePath, bytes))
                    Apply(operation);
            }
        );
        NoteWrite(written);
    }

    private SaveRecord Record(string path)
    {
        if (!_records.TryGetValue(path, out var record))
            _records[path] = record = new SaveRecord(path);
        return record;
    }

    // The record that a save or its backup belongs to.
    private SaveRecord RecordOf(string path) =>
        _records.TryGetValue(path, out var record) ? record
        : path.EndsWith(BackupPostfix, StringComparison.Ordinal) ? Record(path[..^BackupPostfix.Length])
        : Record(path);

    // A backup brought back into the save's place; its check goes first and accepts the old bytes too.
    private static void Restore(SaveRecord record, KnownFile backup, bool isChecked)
    {
        record.Save = null;
        if (isChecked)
            SaveCheck.Write(record.Path, backup.Hash);
        else
            File.Delete(SaveCheck.PathOf(record.Path));
        WholeFile.Write(record.Path, backup.Bytes.Span);
        var kept = record.Keep(backup.Bytes.Span);
        record.Save = KnownFile.Of(
            record.Path,
            backup.Hash,
            isChecked ? SaveCheckResult.Matches : SaveCheckResult.Unchecked,
            kept
        );
    }

    // Brings back a save set aside for a check that differs, to be read as one without a check whose damage is that
    // check, with what became of the save before it had it been whole; true when it was taken. One that does not read
    // goes again, its copy set aside staying.
    private bool PlayOnDiffering(
        SaveRecord record,
        string asidePath,
        Action<byte[]>? onReadSuccess,
        SaveRecovery recovery
    )
    {
        if (!TryStorage("bring back the save whose check differs", () => File.Copy(asidePath, record.Path)))
            return false;
        var lost = Recovery;
        Recovery = recovery;
        _checkDiffered = $"The check beside {Path.GetFileName(record.Path)} does not match its bytes.";
        bool delivered = TryDeliver(record, record.Path, onReadSuccess, out _);
        _checkDiffered = null;
        if (delivered)
            return true;
        Recovery = lost;
        TryStorage("take away the save whose check differs", () => File.Delete(record.Path));
        return false;
    }

    // What a save brought back by PlayOnDiffering is damaged by, while it is read.
    private string? _checkDiffered;

    private bool TryDeliver(SaveRecord record, string path, Action<byte[]>? onReadSuccess, out SaveCheckResult check)
    {
        check = SaveCheckResult.Unchecked;
        try
        {
            record.SetKnown(path, null);
            long length = new FileInfo(path).Length;
            if (length > MaxSaveLength)
                throw new InvalidDataException($"It holds {length:N0} bytes, far more than any save.");
            byte[] bytes = File.ReadAllBytes(path);
            string hash = SaveCheck.HashOf(bytes);
            check = SaveCheck.Verify(path, hash);
            record.SetKnown(path, KnownFile.Of(path, hash, check, bytes));
            if (check == SaveCheckResult.Differs)
                throw new InvalidDataException("Its bytes are not those that were written.");
            // What the game makes of the bytes may doubt them further, through PlayOnDamaged.
            record.Doubtful = check != SaveCheckResult.Matches;
            // A check that is there but says nothing is damage beside the save, which may have reached its bytes too.
            if (check == SaveCheckResult.Unchecked && CheckLost(record, path))
                DamageBeside = $"The check beside {Path.GetFileName(path)} says nothing that can be read.";
            DamageBeside ??= _checkDiffered;
            onReadSuccess?.Invoke(bytes);
            return true;
        }
        catch (Exception error)
        {
            Log.Warning($"There was a problem reading the save. {Path.GetFileName(path)}: {Log.Cut(error.Message)}");
            return false;
        }
        finally
        {
            DamageBeside = null;
        }
    }

    // A file read unchecked whose check is there but says nothing, or was a folder, lost its check to damage.
    private static bool CheckLost(SaveRecord record, string path) =>
        record.ChecksSetAside.Contains(path) || File.Exists(SaveCheck.PathOf(path));

    private static bool TryStorage(string purpose, Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not {purpose}: {error.Message}");
            return false;
        }
    }

    // A folder where a save belongs would fail every write, so it is moved out of the way before the first. One in the
    // place of a save or a check is damage, which the save's read then answers for.
    private void SetAsideFolders(SaveRecord record)
    {
        foreach (string save in (string[])[record.Path, record.BackupPath])
        {
            foreach (string path in (string[])[save, SaveCheck.PathOf(save)])
            {
                foreach (string taken in (string[])[path, path + WholeFile.TemporaryPostfix])
                {
                    if (!Directory.Exists(taken))
                        continue;
                    string asidePath = AsidePath(taken);
                    if (!TryStorage($"move the folder {taken} aside", () => Directory.Move(taken, asidePath)))
                        continue;
                    Log.Warning(
                        $"A folder stood where {Path.GetFileName(taken)} is saved; it was moved to {asidePath}."
                    );
                    if (taken == record.Path)
                        Recovery = SaveRecovery.Lost;
                    else if (taken == SaveCheck.PathOf(save))
                        record.ChecksSetAside.Add(save);
                }
            }
        }
    }

    private static string AsidePath(string filePath)
    {
        string asidePath = filePath + UnreadablePostfix;
        for (int number = 2; Path.Exists(asidePath) || Path.Exists(SaveCheck.PathOf(asidePath)); number++)
            asidePath = $"{filePath}.{number}{UnreadablePostfix}";
        return asidePath;
    }

    // Where the file went, or null when it could not be moved.
    private string? MoveAside(SaveRecord record, string filePath)
    {
        Recovery = SaveRecovery.Lost;
        record.SetKnown(filePath, null);
        string asidePath = AsidePath(filePath);
        if (!TryStorage("move the unreadable save aside", () => File.Move(filePath, asidePath)))
        {
            if (filePath == record.Path)
                record.Immovable = true;
            return null;
        }
        string check = SaveCheck.PathOf(filePath);
        if (File.Exists(check))
            TryStorage(
                "move the check of the unreadable save aside",
                () => File.Move(check, SaveCheck.PathOf(asidePath))
            );
        return asidePath;
    }
}
