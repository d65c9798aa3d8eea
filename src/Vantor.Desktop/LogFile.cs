namespace Vantor.Desktop;

/// <summary>A log that moves to a ".old" file when it reaches its size limit. Any thread may write to it.</summary>
public sealed class LogFile(string path, long limitBytes = 1 << 20)
{
    private readonly Lock _gate = new();

    public string Path => path;

    public void Write(LogEntry entry)
    {
        lock (_gate)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true } file && file.Length >= limitBytes)
                    file.MoveTo(path + ".old", overwrite: true);
                File.AppendAllText(path, $"{TimeProvider.System.GetLocalNow():yyyy-MM-dd HH:mm:ss} {entry}\n");
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                // A full disk must not end the game as well.
                Console.Error.WriteLine(entry);
            }
        }
    }
}
