using System.Text;
using System.Text.RegularExpressions;

namespace Vantor.Desktop;

/// <summary>
/// A log that moves to a ".old" file when it reaches its size limit. Any thread may write to it. It is kept for a
/// person to read: markup tags are taken out, characters that are not printable, such as those quoted from a damaged
/// file, are written as escapes, a very long line is cut, and a line that repeats is written a few times a minute
/// and then counted.
/// </summary>
public sealed partial class LogFile(string path, long limitBytes = 1 << 20, TimeProvider? clock = null)
{
    /// <summary>How many times a line is written within a minute before further copies are only counted.</summary>
    public const int RepeatsWritten = 3;

    /// <summary>The longest line of text written; a stack trace's lines are far shorter.</summary>
    public const int MaxLineCharacters = 1_000;

    /// <summary>The most text that one entry writes, whatever its number of lines.</summary>
    public const int MaxEntryCharacters = 20_000;

    private const int TrackedLines = 256;

    private static readonly TimeSpan RepeatWindow = TimeSpan.FromMinutes(1);

    private readonly CappedFile _file = new(path, limitBytes);
    private readonly TimeProvider _clock = clock ?? TimeProvider.System;
    private readonly Lock _gate = new();
    private readonly Dictionary<(LogLevel Level, string Message), int> _seen = [];
    private DateTimeOffset _windowStart = DateTimeOffset.MinValue;

    public string Path => path;

    /// <summary>Whether lines of <see cref="LogLevel.Debug"/> are written too.</summary>
    public bool IncludeDebug { get; init; }

    public void Write(LogEntry entry)
    {
        if (entry.Level == LogLevel.Debug && !IncludeDebug)
            return;
        var now = _clock.GetLocalNow();
        lock (_gate)
        {
            if (now - _windowStart >= RepeatWindow)
            {
                WriteRepeats(now);
                _windowStart = now;
            }
            if (Counts(entry) <= RepeatsWritten)
                Append(now, $"{entry.Level}: {entry.Message}");
        }
    }

    /// <summary>Writes how often the lines that were only counted came. Call it before the program ends.</summary>
    public void Flush()
    {
        lock (_gate)
            WriteRepeats(_clock.GetLocalNow());
    }

    // The number of times the line has come in this window, this one included; lines past the tracked ones count once.
    private int Counts(LogEntry entry)
    {
        var key = (entry.Level, entry.Message);
        if (!_seen.TryGetValue(key, out int seen) && _seen.Count >= TrackedLines)
            return 1;
        _seen[key] = ++seen;
        return seen;
    }

    private void WriteRepeats(DateTimeOffset now)
    {
        foreach (var ((level, message), seen) in _seen)
        {
            if (seen > RepeatsWritten)
                Append(now, $"{level}: The line \"{Log.Cut(message)}\" came {seen - RepeatsWritten:N0} more times.");
        }
        _seen.Clear();
    }

    private void Append(DateTimeOffset now, string text)
    {
        // A full disk must not end the game as well.
        string line = $"{now:yyyy-MM-dd HH:mm:ss} {Readable(text)}";
        if (!_file.TryAppend(line))
            Console.Error.WriteLine(line);
    }

    /// <summary>The text without markup, with control characters escaped, and with long lines cut.</summary>
    private static string Readable(string text)
    {
        text = Markup().Replace(text, "");
        var readable = new StringBuilder(Math.Min(text.Length, MaxEntryCharacters) + 64);
        int lineStart = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
                lineStart = readable.Length + 1;
            if (readable.Length - lineStart >= MaxLineCharacters && c != '\n')
            {
                int end = text.IndexOf('\n', i);
                int skipped = (end < 0 ? text.Length : end) - i;
                readable.Append($"... ({skipped:N0} more characters)");
                i += skipped - 1;
                continue;
            }
            if (readable.Length >= MaxEntryCharacters)
            {
                readable.Append($"... ({text.Length - i:N0} more characters)");
                break;
            }
            if (NeedsEscape(c))
                readable.Append($"\\u{(int)c:X4}");
            else
                readable.Append(c);
        }
        return readable.ToString();
    }

    private static bool NeedsEscape(char c) => char.IsControl(c) && c is not ('\n' or '\t');

    // The text engine's tags, which some lines carry for the developer console.
    [GeneratedRegex("</?(?:color|size|b|i)(?:=[^<>]*)?>", RegexOptions.IgnoreCase)]
    private static partial Regex Markup();
}
