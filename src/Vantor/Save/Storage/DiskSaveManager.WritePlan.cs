namespace Vantor;

public partial class DiskSaveManager
{
    /// <summary>What one step of a write does.</summary>
    internal enum FileStep
    {
        /// <summary>Puts a check in place whole, accepting the hashes given.</summary>
        WriteCheck,

        /// <summary>Puts a file in place whole.</summary>
        WriteFile,

        /// <summary>Keeps the renames made in the folder so far.</summary>
        FlushFolder,
    }

    /// <summary>
    /// One step of a write. Each leaves the folder whole: a kill after any of them leaves a save, and a backup, that the
    /// next read accepts.
    /// </summary>
    internal readonly record struct FileOperation(
        FileStep Step,
        string Path,
        ReadOnlyMemory<byte> Bytes = default,
        string[]? Hashes = null,
        string? Hash = null
    )
    {
        public override string ToString() =>
            $"{Step} {System.IO.Path.GetFileName(Path)}"
            + (Hashes is null ? "" : $" [{string.Join(", ", Hashes.Select(hash => hash[..6]))}]");
    }

    /// <summary>
    /// The steps that write a save with its check, worked out from what the record knows of the files there now. The
    /// save it replaces becomes the backup only once the game has come up on what it read, and only if its check still
    /// accepts it and this run does not doubt it, or the backup is no other save worth keeping (see
    /// <see cref="BackupMayGo"/>); so a damaged save never takes the place of a good backup, and a damaged backup is made
    /// whole by the first write that can.
    /// </summary>
    /// <remarks>
    /// Each check goes before its file and also accepts what the file holds now, so that a kill between the two leaves a
    /// pair that agrees; a save without a check gets its check after it, so that a kill between leaves the new bytes
    /// unchecked, as the old ones were. One flush of the folder at the end keeps the renames, which reach the disk in the
    /// order they were made.
    /// </remarks>
    internal List<FileOperation> PlanWrite(string filePath, byte[] bytes)
    {
        var record = Record(filePath);
        var plan = new List<FileOperation>(7);
        KnownFile? replaced = Known(record, filePath);
        string hash = SaveCheck.HashOf(bytes);
        bool backupExists = SaveExist(record.BackupPath);

        bool trusted = replaced is { Check: SaveCheckResult.Matches } && !record.Doubtful;
        if (
            StartConfirmed
            && replaced is { Check: not SaveCheckResult.Differs }
            && (trusted || BackupMayGo(record, replaced))
        )
        {
            plan.Add(Check(record.BackupPath, replaced.Hash, AcceptedNow(record, record.BackupPath)));
            plan.Add(new FileOperation(FileStep.WriteFile, record.BackupPath, replaced.Bytes, Hash: replaced.Hash));
            backupExists = true;
        }

        var write = new FileOperation(FileStep.WriteFile, filePath, bytes, Hash: hash);
        if (replaced is { Check: SaveCheckResult.Unchecked })
            plan.AddRange([write, Check(filePath, hash, null)]);
        else
            plan.AddRange([
                Check(filePath, hash, replaced is { Check: SaveCheckResult.Matches } ? replaced.Hash : null),
                write,
            ]);

        if (!backupExists && StartConfirmed)
        {
            plan.Add(Check(record.BackupPath, hash, null));
            plan.Add(new FileOperation(FileStep.WriteFile, record.BackupPath, bytes, Hash: hash));
        }
        plan.Add(new FileOperation(FileStep.FlushFolder, Path.GetDirectoryName(Path.GetFullPath(filePath))!));
        return plan;
    }

    /// <summary>Carries out one step of a write, and notes in the path's record what the file now holds.</summary>
    internal void Apply(FileOperation operation)
    {
        switch (operation.Step)
        {
            case FileStep.WriteCheck:
                SaveCheck.Write(operation.Path, operation.Hashes![0], operation.Hashes.ElementAtOrDefault(1), false);
                break;
            case FileStep.WriteFile:
                var record = RecordOf(operation.Path);
                bool isSave = operation.Path == record.Path;
                record.SetKnown(operation.Path, null);
                WholeFile.Write(operation.Path, operation.Bytes.Span, flushFolder: false);
                // The backup's bytes are never read again from the record: only the save's are kept.
                var kept = isSave ? record.Keep(operation.Bytes.Span) : default;
                record.SetKnown(
                    operation.Path,
                    KnownFile.Of(operation.Path, operation.Hash!, SaveCheckResult.Matches, kept) with
                    {
                        Whole = true,
                    }
                );
                break;
            case FileStep.FlushFolder:
                WholeFile.FlushFolder(operation.Path);
                break;
        }
    }

    private static FileOperation Check(string path, string hash, string? alsoAccepted) =>
        new(
            FileStep.WriteCheck,
            path,
            Hashes: alsoAccepted is null || alsoAccepted == hash ? [hash] : [hash, alsoAccepted]
        );

    // Whether a save that the run doubts may still take the backup's place: when the run began from the backup itself,
    // or the backup holds the very same bytes, so that there is no other save to keep, and the backup only gains its
    // check again; or when the backup is damaged (the next read would refuse it, its check is lost, or the game finds it
    // damaged in a part), and so worth less than any save that the game came up on.
    private bool BackupMayGo(SaveRecord record, KnownFile replaced)
    {
        if (Known(record, record.BackupPath) is not { } backup)
            return false;
        if (
            record.Delivered == ReadSource.Backup
            || backup.Hash == replaced.Hash
            || backup.Check == SaveCheckResult.Differs
            || backup.Length == 0
            || backup.Check == SaveCheckResult.Unchecked && CheckLost(record, record.BackupPath)
        )
            return true;
        if (backup.Whole is not { } whole)
        {
            whole = JudgeWhole(backup.Bytes.ToArray());
            record.Backup = backup with { Whole = whole };
        }
        return !whole;
    }

    // Bytes that the game's judge throws on are no save it can read.
    private bool JudgeWhole(byte[] bytes)
    {
        try
        {
            return IsWhole?.Invoke(bytes) ?? true;
        }
        catch (Exception error)
        {
            Log.Warning($"The save before this one cannot be read: {Log.Cut(error.Message)}");
            return false;
        }
    }

    // The hash of what a file holds now, unless its check already refuses it.
    private string? AcceptedNow(SaveRecord record, string path) =>
        Known(record, path) is { } known && known.Check != SaveCheckResult.Differs ? known.Hash : null;

    /// <summary>The hash of the file at a path and what its check says of it, read only if this run does not know.</summary>
    private KnownFile? Known(SaveRecord record, string path)
    {
        var file = new FileInfo(path);
        if (!file.Exists)
            return null;
        if (record.Known(path) is { } known && known.Describes(file))
            return known;
        // Far larger than any save, it can only be damage, and is never worth reading to find out.
        if (file.Length > MaxSaveLength)
            return new KnownFile(default, "", SaveCheckResult.Differs, file.Length, file.LastWriteTimeUtc);
        byte[] bytes = File.ReadAllBytes(path);
        string hash = SaveCheck.HashOf(bytes);
        var read = KnownFile.Of(path, hash, SaveCheck.Verify(path, hash), bytes);
        record.SetKnown(path, read);
        return read;
    }
}
