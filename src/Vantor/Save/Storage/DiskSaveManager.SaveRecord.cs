namespace Vantor;

public partial class DiskSaveManager
{
    /// <summary>
    /// What this run knows of one save path: the save and its backup as last read or written, and what became of them.
    /// Every decision of a read or a write is made from this record alone, so no save's state can leak into another's.
    /// </summary>
    private sealed class SaveRecord(string path)
    {
        // The save's bytes as last read or written, which the next write makes the backup, and the buffer for the copy
        // after it: two a path, so that writing other saves in between leaves them alone.
        private byte[] _kept = [];
        private byte[] _spare = [];

        public string Path { get; } = path;

        public string BackupPath { get; } = GetBackupFilePath(path);

        public KnownFile? Save { get; set; }

        public KnownFile? Backup { get; set; }

        /// <summary>Folders found where these files belong have been moved out of the way.</summary>
        public bool FoldersCleared { get; set; }

        /// <summary>
        /// The save was read without a check that accepts it, as older saves have none, or was found damaged and is
        /// played on: what is played on it may come from damage that still decoded, so its writes leave the backup as it
        /// is, unless that is damaged too.
        /// </summary>
        public bool Doubtful { get; set; }

        /// <summary>The saves here whose check was a folder, set aside: lost checks, which are damage.</summary>
        public HashSet<string> ChecksSetAside { get; } = [];

        /// <summary>The backup has been offered once; the scheduler reads again after a failure.</summary>
        public bool BackupTried { get; set; }

        /// <summary>An unreadable save that could not be moved aside, and is passed over from then on.</summary>
        public bool Immovable { get; set; }

        /// <summary>What the last read delivered: the save itself, or its backup restored in its place.</summary>
        public ReadSource Delivered { get; set; }

        /// <summary>A copy of bytes just written at the path, in the buffer that the copy before last used.</summary>
        public ReadOnlyMemory<byte> Keep(ReadOnlySpan<byte> bytes)
        {
            if (_spare.Length < bytes.Length)
                _spare = GC.AllocateUninitializedArray<byte>(bytes.Length + bytes.Length / 4);
            bytes.CopyTo(_spare);
            (_kept, _spare) = (_spare, _kept);
            return _kept.AsMemory(0, bytes.Length);
        }

        public KnownFile? Known(string filePath) => filePath == Path ? Save : Backup;

        public void SetKnown(string filePath, KnownFile? known)
        {
            if (filePath == Path)
                Save = known;
            else
                Backup = known;
        }
    }

    /// <summary>Which file a read delivered.</summary>
    private enum ReadSource
    {
        None,
        Save,
        Backup,
    }

    /// <summary>
    /// A file's bytes where they were kept, their hash and what the file's check said of them, with its size and time
    /// of writing then: a file that still has both is taken to be the same, as nothing but the manager writes the folder
    /// while the game holds it.
    /// </summary>
    private sealed record KnownFile(
        ReadOnlyMemory<byte> Bytes,
        string Hash,
        SaveCheckResult Check,
        long Length,
        DateTime WrittenUtc
    )
    {
        /// <summary>Whether the bytes hold a whole save, once that has been judged; those the manager wrote do.</summary>
        public bool? Whole { get; init; }

        public static KnownFile Of(string path, string hash, SaveCheckResult check, ReadOnlyMemory<byte> bytes)
        {
            var file = new FileInfo(path);
            return new KnownFile(bytes, hash, check, file.Length, file.LastWriteTimeUtc);
        }

        public bool Describes(FileInfo file) =>
            file.Length == Length && file.LastWriteTimeUtc == WrittenUtc && (Bytes.IsEmpty || Bytes.Length == Length);
    }
}
