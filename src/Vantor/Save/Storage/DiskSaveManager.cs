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
    public void Write(string filePath, byte[] bytes)
    {
        bool written = TryStorage(
            "write the save",
            () =>
            {
                string backupPath = GetBackupFilePath(filePath);
                byte[]? replaced = SaveExist(filePath) ? File.ReadAllBytes(filePath) : null;
                if (
                    replaced is not null
                    && !_uncheckedFiles.Contains(filePath)
                    && SaveCheck.Verify(filePath, replaced) == SaveCheckResult.Matches
                )
                    Replace(backupPath, replaced, isChecked: true, AcceptedNow(backupPath));

                Replace(filePath, bytes, isChecked: true, replaced is null ? [] : [SaveCheck.HashOf(replaced)]);
                if (!SaveExist(backupPath))
                    Replace(backupPath, bytes, isChecked: true, []);
            }
        );
        NoteWrite(written);
    }

    // The hash of what a file holds now, unless its check already refuses it.
    private static string[] AcceptedNow(string path)
    {
        if (!SaveExist(path))
            return [];
        byte[] bytes = File.ReadAllBytes(path);
        return SaveCheck.Verify(path, bytes) == SaveCheckResult.Differs ? [] : [SaveCheck.HashOf(bytes)];
    }

    // The check goes first and accepts the old bytes too, so that a kill between the two leaves a pair that agrees.
    private static void Replace(string path, byte[] bytes, bool isChecked, string[] alsoAccepted)
    {
        if (isChecked)
            SaveCheck.Write(path, [SaveCheck.HashOf(bytes), .. alsoAccepted]);
        else
            File.Delete(SaveCheck.PathOf(path));
        WholeFile.Write(path, bytes);
    }

    private void NoteCheck(string filePath, bool isChecked)
    {
        if (isChecked)
            _uncheckedFiles.Remove(filePath);
        else
            _uncheckedFiles.Add(filePath);
    }

    private static bool TryDeliver(
        string path,
        Action<byte[]>? onReadSuccess,
        out byte[] bytes,
        out SaveCheckResult check
    )
    {
        bytes = [];
        check = SaveCheckResult.Unchecked;
        try
        {
            bytes = File.ReadAllBytes(path);
            check = SaveCheck.Verify(path, bytes);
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
