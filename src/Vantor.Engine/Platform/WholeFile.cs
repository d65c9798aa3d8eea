namespace Vantor.Engine;

/// <summary>Writes files so that a crash or a power cut leaves the old contents or the new, never a part.</summary>
public static class WholeFile
{
    public const string TemporaryPostfix = ".tmp";

    /// <summary>Replaces the file, making its folder if need be. The old one becomes the backup, if one is named.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? backupPath = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporaryPath = path + TemporaryPostfix;
        using (var file = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }

        if (backupPath is not null && File.Exists(path))
            File.Replace(temporaryPath, path, backupPath);
        else
            File.Move(temporaryPath, path, overwrite: true);
    }
}
