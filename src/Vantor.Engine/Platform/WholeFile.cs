using System.Runtime.InteropServices;

namespace Vantor.Engine;

/// <summary>Writes files so that a crash or a power cut leaves the old contents or the new, never a part.</summary>
public static class WholeFile
{
    public const string TemporaryPostfix = ".tmp";

    /// <summary>
    /// Replaces the file, making its folder if need be. If a backup is named, the old file becomes it, and at no moment
    /// is either of the two missing. A failure leaves no temporary file behind.
    /// </summary>
    /// <remarks>
    /// Without <paramref name="flushFolder"/>, the rename is kept only once the caller calls <see cref="FlushFolder"/>,
    /// which keeps every rename made in the folder before it, in the order they were made.
    /// </remarks>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? backupPath = null, bool flushFolder = true)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporaryPath = path + TemporaryPostfix;
        WriteTemporary(temporaryPath, bytes);

        try
        {
            // A copy takes the backup's place in one rename, so that a kill at any point leaves a backup.
            if (backupPath is not null && File.Exists(path))
            {
                var backupTemporaryPath = backupPath + TemporaryPostfix;
                WriteTemporary(backupTemporaryPath, File.ReadAllBytes(path));
                MoveInto(backupTemporaryPath, backupPath);
            }
            MoveInto(temporaryPath, path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A rename onto a folder, say, fails after the new contents were written: left there, they would mislead.
            TryDelete(temporaryPath);
            throw;
        }
        if (flushFolder)
            FlushFolder(folder);
    }

    /// <summary>Keeps every rename made in the folder so far, so that a power cut cannot undo it.</summary>
    public static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;
        int handle = Native.Open(Terminated(folder), Native.ReadOnly);
        if (handle < 0)
            return;
        bool flushed = Native.FSync(handle) == 0;
        _ = Native.Close(handle);
        if (!flushed)
            Log.Warning($"The folder {folder} could not be flushed; a power cut now could undo the last write.");
    }

    private static byte[] Terminated(string path) => System.Text.Encoding.UTF8.GetBytes(path + '\0');

    private static void WriteTemporary(string temporaryPath, ReadOnlySpan<byte> bytes)
    {
        try
        {
            // Straight to the file, without a stream's buffer.
            using var file = File.OpenHandle(temporaryPath, FileMode.Create, FileAccess.Write);
            RandomAccess.Write(file, bytes, 0);
            RandomAccess.FlushToDisk(file);
        }
        catch (IOException)
        {
            // A full disk leaves a part of a file; the old one is still whole, so the part can only mislead.
            TryDelete(temporaryPath);
            throw;
        }
    }

    private static void MoveInto(string temporaryPath, string path)
    {
        try
        {
            File.Move(temporaryPath, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporaryPath);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    // Plain arguments only, which need no marshalling code and no unsafe context.
    private static class Native
    {
        public const int ReadOnly = 0; // O_RDONLY, which opens a folder too

        [DllImport("libc", EntryPoint = "open")]
        public static extern int Open(byte[] nulTerminatedPath, int flags);

        [DllImport("libc", EntryPoint = "fsync")]
        public static extern int FSync(int handle);

        [DllImport("libc", EntryPoint = "close")]
        public static extern int Close(int handle);
    }
}
