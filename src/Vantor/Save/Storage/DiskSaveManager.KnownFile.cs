namespace Vantor;

public partial class DiskSaveManager
{
    /// <summary>
    /// A file's bytes, where they were kept, their hash and what the file's check said of them, with its size and time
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
        public static KnownFile Of(string path, string hash, SaveCheckResult check, ReadOnlyMemory<byte> bytes)
        {
            var file = new FileInfo(path);
            return new KnownFile(bytes, hash, check, file.Length, file.LastWriteTimeUtc);
        }

        public bool Describes(FileInfo file) =>
            file.Length == Length && file.LastWriteTimeUtc == WrittenUtc && (Bytes.IsEmpty || Bytes.Length == Length);
    }
}
