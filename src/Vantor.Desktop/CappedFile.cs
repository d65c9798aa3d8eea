using System.Text;

namespace Vantor.Desktop;

/// <summary>A file of lines that moves to ".old" before a line would take it past its size limit. Any thread may write to it.</summary>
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
                // Moved before the line that would pass the limit, so that neither file ever does.
                string text = line + "\n";
                if (
                    new FileInfo(path) is { Exists: true, Length: > 0 } file
                    && file.Length + Encoding.UTF8.GetByteCount(text) > limitBytes
                )
                    file.MoveTo(path + ".old", overwrite: true);
                File.AppendAllText(path, text);
                return true;
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }
}
