using System.Text;

namespace Vantor.Desktop;

/// <summary>Breaks a message into short lines, for message boxes that size themselves to their longest line.</summary>
public static class MessageText
{
    /// <summary>Narrow enough for a box on a screen 540 pixels wide, in the system's message font.</summary>
    public const int LineLength = 44;

    /// <summary>Wraps at spaces; a longer word, such as a path, is broken after a slash or else where it must be.</summary>
    public static string Wrap(string text, int lineLength = LineLength)
    {
        var lines = new StringBuilder();
        foreach (string paragraph in text.ReplaceLineEndings("\n").Split('\n'))
        {
            int used = 0;
            foreach (string word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                // The pieces of one word join without a space.
                string gap = used > 0 ? " " : "";
                foreach (string piece in Pieces(word, lineLength))
                {
                    if (used > 0 && used + gap.Length + piece.Length > lineLength)
                        (lines, used, gap) = (lines.Append('\n'), 0, "");
                    lines.Append(gap).Append(piece);
                    (used, gap) = (used + gap.Length + piece.Length, "");
                }
            }
            lines.Append('\n');
        }
        return lines.ToString().TrimEnd('\n');
    }

    private static IEnumerable<string> Pieces(string word, int lineLength)
    {
        while (word.Length > lineLength)
        {
            int cut = word.LastIndexOf('/', lineLength - 1, lineLength - 1);
            int length = cut > 0 ? cut : lineLength;
            yield return word[..length];
            word = word[length..];
        }
        yield return word;
    }
}
