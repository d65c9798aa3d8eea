namespace Vantor;

/// <summary>Keeps saves as files in the data folder, each with the save before it as a backup.</summary>
public partial class DiskSaveManager : SaveManager
{
    public const string BackupPostfix = "_bak";

    private const string UnreadablePostfix = ".unreadable";

    private readonly string _relativeFolderPath;

    // The scheduler reads again after a failure; these two keep a bad file from being offered for ever.
    private readonly HashSet<string> _triedBackups = [];
    private readonly HashSet<string> _immovableFiles = [];

    // Saves that this run read without a check, as older saves have none: what is played on them may come from damage
    // that still decoded, so their writes leave the backup as it is. Any other save hands the one it replaces to the
    // backup, once that one's check still accepts it.
    private readonly HashSet<string> _uncheckedFiles = [];
    private readonly HashSet<string> _clearedPaths = [];

    // What this run last read or wrote at each path, so that a write needs to read back neither the save it replaces
    // nor the backup: their hashes and what their checks said, kept while the file is the same size and age.
    private readonly Dictionary<string, KnownFile> _known = [];

    // The save as last written, which the next write makes the backup, and a buffer for the copy after it.
    private byte[] _keptBuffer = [];
    private byte[] _spareBuffer = [];

    public DiskSaveManager(string relativeFolderPath, string fileName)
    {
        _relativeFolderPath = relativeFolderPath;
        FilePath = GetFilePath(fileName);
    }

    public override int MaxSaveSlotCount => int.MaxValue;

    public string FilePath { get; private set; }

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
        if (_clearedPaths.Add(filePath))
            SetAsideFolders(filePath);

        bool hasSave = SaveExist(filePath) && !_immovableFiles.Contains(filePath);
        if (hasSave)
        {
            if (TryDeliver(filePath, onReadSuccess, out _, out var check))
            {
                NoteCheck(filePath, check == SaveCheckResult.Matches);
                return;
            }
            MoveAside(filePath);
        }

        string backupPath = GetBackupFilePath(filePath);
        bool useBackup = tryBackupOnFail && SaveExist(backupPath) && (_triedBackups.Add(backupPath) || hasSave);
        if (useBackup && TryDeliver(backupPath, onReadSuccess, out byte[] backup, out var backupCheck))
        {
            if (hasSave)
                Recovery = SaveRecovery.BackupLoaded;
            bool isChecked = backupCheck == SaveCheckResult.Matches;
            TryStorage("restore the backup", () => Replace(filePath, backup, isChecked, []));
            NoteCheck(filePath, isChecked);
            return;
        }
        if (useBackup)
            MoveAside(backupPath);
        NoteCheck(filePath, isChecked: true);
        (hasSave || useBackup ? onReadFail : onNoSaveFound)?.Invoke();
    }

    public override void Write(byte[] bytes) => Write(FilePath, bytes);

    /// <summary>
    /// Writes a save with its check. The one it replaces becomes the backup only if its check still accepts it and this
    /// run did not read it unchecked, so a damaged save never takes the place of a good backup. A failure is logged and leaves the
    /// last good save whole; failures that go on are reported once through <see cref="SaveManager.SavingFails"/>.
    /// </summary>
    /// <remarks>
    /// Each check goes before its file and accepts the old bytes too, so that a kill between the two leaves a pair that
    /// agrees. The save that is replaced is written to the backup from the copy kept when it was read or written, and
    /// one flush of the folder at the end keeps the renames, which reach the disk in the order they were made.
    /// Reading both files back and flushing the folder after each of the four renames made a write of 28 KB take a
    /// median 4.3 ms here; this takes 3.0, against 1.8 for the plain write of the file and a copy of its backup.
    /// </remarks>
    public void Write(string filePath, byte[] bytes)
    {
        bool written = TryStorage(
            "write the save",
            () =>
            {
                string backupPath = GetBackupFilePath(filePath);
                KnownFile? replaced = Known(filePath);
                string hash = SaveCheck.HashOf(bytes);
                if (replaced is { Check: SaveCheckResult.Matches } && !_uncheckedFiles.Contains(filePath))
                {
                    SaveCheck.Write(backupPath, replaced.Hash, AcceptedNow(backupPath), flushFolder: false);
                    _known.Remove(backupPath);
                    WholeFile.Write(backupPath, replaced.Bytes.Span, flushFolder: false);
                    _known[backupPath] = KnownFile.Of(backupPath, replaced.Hash, SaveCheckResult.Matches, default);
                }

                SaveCheck.Write(filePath, hash, replaced?.Hash, flushFolder: false);
                _known.Remove(filePath);
                WholeFile.Write(filePath, bytes, flushFolder: false);
                _known[filePath] = KnownFile.Of(filePath, hash, SaveCheckResult.Matches, Keep(bytes));
                if (!SaveExist(backupPath))
                    Replace(backupPath, bytes, isChecked: true, []);
                WholeFile.FlushFolder(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
            }
        );
        NoteWrite(written);
    }

    // A copy of the bytes just written, in the buffer that the copy before last used, which nothing reads any more.
    private ReadOnlyMemory<byte> Keep(byte[] bytes)
    {
        if (_spareBuffer.Length < bytes.Length)
            _spareBuffer = GC.AllocateUninitializedArray<byte>(bytes.Length + bytes.Length / 4);
        bytes.CopyTo(_spareBuffer, 0);
        (_keptBuffer, _spareBuffer) = (_spareBuffer, _keptBuffer);
        return _keptBuffer.AsMemory(0, bytes.Length);
    }

    // The hash of what a file holds now, unless its check already refuses it.
    private string? AcceptedNow(string path) =>
        Known(path) is { } known && known.Check != SaveCheckResult.Differs ? known.Hash : null;

    /// <summary>The hash of the file at a path and what its check says of it, read only if this run does not know.</summary>
    private KnownFile? Known(string path)
    {
        var file = new FileInfo(path);
        if (!file.Exists)
            return null;
        if (_known.TryGetValue(path, out var known) && known.Describes(file))
            return known;
        byte[] bytes = File.ReadAllBytes(path);
        string hash = SaveCheck.HashOf(bytes);
        return _known[path] = KnownFile.Of(path, hash, SaveCheck.Verify(path, hash), bytes);
    }

    // The check goes first and accepts the old bytes too, so that a kill between the two leaves a pair that agrees.
    private void Replace(string path, byte[] bytes, bool isChecked, string[] alsoAccepted)
    {
        string hash = SaveCheck.HashOf(bytes);
        _known.Remove(path);
        if (isChecked)
            SaveCheck.Write(path, [hash, .. alsoAccepted]);
        else
            File.Delete(SaveCheck.PathOf(path));
        WholeFile.Write(path, bytes);
        _known[path] = KnownFile.Of(path, hash, isChecked ? SaveCheckResult.Matches : SaveCheckResult.Unchecked, bytes);
    }

    private void NoteCheck(string filePath, bool isChecked)
    {
        if (isChecked)
            _uncheckedFiles.Remove(filePath);
        else
            _uncheckedFiles.Add(filePath);
    }

    private bool TryDeliver(string path, Action<byte[]>? onReadSuccess, out byte[] bytes, out SaveCheckResult check)
    {
        bytes = [];
        check = SaveCheckResult.Unchecked;
        try
        {
            _known.Remove(path);
            bytes = File.ReadAllBytes(path);
            string hash = SaveCheck.HashOf(bytes);
            check = SaveCheck.Verify(path, hash);
            _known[path] = KnownFile.Of(path, hash, check, bytes);
            if (check == SaveCheckResult.Differs)
                throw new InvalidDataException("Its bytes are not those that were written.");
            onReadSuccess?.Invoke(bytes);
            return true;
        }
        catch (Exception error)
        {
            Log.Warning($"There was a problem reading the save. {Path.GetFileName(path)}: {Log.Cut(error.Message)}");
            return false;
        }
    }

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

    // A folder where a save belongs would fail every write, so it is moved out of the way before the first.
    private static void SetAsideFolders(string filePath)
    {
        string backupPath = GetBackupFilePath(filePath);
        foreach (
            string path in (string[])[filePath, backupPath, SaveCheck.PathOf(filePath), SaveCheck.PathOf(backupPath)]
        )
        {
            foreach (string taken in (string[])[path, path + WholeFile.TemporaryPostfix])
            {
                if (!Directory.Exists(taken))
                    continue;
                string asidePath = AsidePath(taken);
                if (TryStorage($"move the folder {taken} aside", () => Directory.Move(taken, asidePath)))
                    Log.Warning(
                        $"A folder stood where {Path.GetFileName(taken)} is saved; it was moved to {asidePath}."
                    );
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

    private void MoveAside(string filePath)
    {
        Recovery = SaveRecovery.Lost;
        string asidePath = AsidePath(filePath);
        if (!TryStorage("move the unreadable save aside", () => File.Move(filePath, asidePath)))
        {
            _immovableFiles.Add(filePath);
            return;
        }
        string check = SaveCheck.PathOf(filePath);
        if (File.Exists(check))
            TryStorage(
                "move the check of the unreadable save aside",
                () => File.Move(check, SaveCheck.PathOf(asidePath))
            );
    }
}
