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

    // Saves known to have loaded whole, or written by this run: only these may become a backup.
    private readonly HashSet<string> _wholeFiles = [];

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

    /// <summary>Reads a save, falling back on its backup when it is missing or unreadable.</summary>
    public void Read(
        string filePath,
        Action<byte[]>? onReadSuccess,
        Action? onReadFail,
        Action? onNoSaveFound,
        bool tryBackupOnFail
    )
    {
        bool hasSave = SaveExist(filePath) && !_immovableFiles.Contains(filePath);
        if (hasSave)
        {
            if (TryDeliver(filePath, onReadSuccess))
            {
                _wholeFiles.Add(filePath);
                return;
            }
            MoveAside(filePath);
        }

        string backupPath = GetBackupFilePath(filePath);
        bool useBackup = tryBackupOnFail && SaveExist(backupPath) && (_triedBackups.Add(backupPath) || hasSave);
        if (useBackup && TryDeliver(backupPath, onReadSuccess))
        {
            if (hasSave)
                Recovery = SaveRecovery.BackupLoaded;
            if (TryStorage("restore the backup", () => WholeFile.Write(filePath, File.ReadAllBytes(backupPath))))
                _wholeFiles.Add(filePath);
            return;
        }
        if (useBackup)
            MoveAside(backupPath);
        (hasSave || useBackup ? onReadFail : onNoSaveFound)?.Invoke();
    }

    public override void Write(byte[] bytes) => Write(FilePath, bytes);

    /// <summary>
    /// Writes a save. The one it replaces becomes the backup only if it loaded whole or was written by this run, so a
    /// damaged save never takes the place of a good backup. A failure is logged and leaves the last good save whole.
    /// </summary>
    public void Write(string filePath, byte[] bytes)
    {
        bool written = TryStorage(
            "write the save",
            () =>
            {
                string backupPath = GetBackupFilePath(filePath);
                WholeFile.Write(filePath, bytes, _wholeFiles.Contains(filePath) ? backupPath : null);
                if (!SaveExist(backupPath))
                    WholeFile.Write(backupPath, bytes);
            }
        );
        if (written)
            _wholeFiles.Add(filePath);
    }

    private static bool TryDeliver(string path, Action<byte[]>? onReadSuccess)
    {
        try
        {
            byte[] bytes = File.ReadAllBytes(path);
            onReadSuccess?.Invoke(bytes);
            return true;
        }
        catch (Exception error)
        {
            Log.Warning($"There was a problem reading the save. {Path.GetFileName(path)}: {error.Message}");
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

    private void MoveAside(string filePath)
    {
        Recovery = SaveRecovery.Lost;
        string asidePath = filePath + UnreadablePostfix;
        for (int number = 2; Path.Exists(asidePath); number++)
            asidePath = $"{filePath}.{number}{UnreadablePostfix}";
        if (!TryStorage("move the unreadable save aside", () => File.Move(filePath, asidePath)))
            _immovableFiles.Add(filePath);
    }
}
