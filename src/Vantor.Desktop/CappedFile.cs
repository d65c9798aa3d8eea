namespace Vantor.Desktop;

/// <summary>A file of lines that moves to ".old" when it reaches its size limit. Any thread may write to it.</summary>
public sealed class CappedFile(string path, long limitBytes)
{
    private readonly Lock _gate = new();

    /// <summary>False when the disk refuses the line.</summary>
    public bool TryAppend(string line)
    {
        lock (_gate)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true } file && file.Length >= limitBytes)
                    file.MoveTo(path + ".old", overwrite: true);
                File.AppendAllText(path, line + "\n");
                return true;
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }
}
