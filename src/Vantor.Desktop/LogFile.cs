using System.Text;

namespace Vantor.Desktop;

/// <summary>
/// A log that moves to a ".old" file when it reaches its size limit. Any thread may write to it. Characters that are not
/// printable, such as those quoted from a damaged file, are written as escapes, so that the log stays text.
/// </summary>
public sealed class LogFile(string path, long limitBytes = 1 << 20)
{
    private readonly CappedFile _file = new(path, limitBytes);

    public string Path => path;

    public void Write(LogEntry entry)
    {
        // A full disk must not end the game as well.
        if (!_file.TryAppend(Printable($"{TimeProvider.System.GetLocalNow():yyyy-MM-dd HH:mm:ss} {entry}")))
            Console.Error.WriteLine(entry);
    }

    /// <summary>The text with every control character but a line break or a tab written as \u followed by its code.</summary>
    private static string Printable(string text)
    {
        if (!text.Any(NeedsEscape))
            return text;
        var escaped = new StringBuilder(text.Length + 16);
        foreach (char c in text)
        {
            if (NeedsEscape(c))
                escaped.Append($"\\u{(int)c:X4}");
            else
                escaped.Append(c);
        }
        return escaped.ToString();
    }

    private static bool NeedsEscape(char c) => char.IsControl(c) && c is not ('\n' or '\t');
}
