namespace Vantor.Desktop;

/// <summary>A log that moves to a ".old" file when it reaches its size limit. Any thread may write to it.</summary>
public sealed class LogFile(string path, long limitBytes = 1 << 20)
{
    private readonly CappedFile _file = new(path, limitBytes);

    public string Path => path;

    public void Write(LogEntry entry)
    {
        // A full disk must not end the game as well.
        if (!_file.TryAppend($"{TimeProvider.System.GetLocalNow():yyyy-MM-dd HH:mm:ss} {entry}"))
            Console.Error.WriteLine(entry);
    }
}
