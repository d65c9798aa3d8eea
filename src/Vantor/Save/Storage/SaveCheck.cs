using System.Security.Cryptography;
using System.Text;

namespace Vantor;

/// <summary>
/// The hashes that a save file may hold, kept in a small file beside it, so that damage which still decodes is found.
/// The save's own bytes stay as they are, and a save without a check is read as it always was.
/// </summary>
/// <remarks>
/// A check names the save being written and the one it replaces, and it is written before the save, so that a kill
/// between the two renames leaves a save that its check accepts.
/// </remarks>
public static class SaveCheck
{
    public const string Postfix = ".check";

    private const int HashLength = 64;

    public static string PathOf(string savePath) => savePath + Postfix;

    public static string HashOf(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>What the check beside a save says of its bytes.</summary>
    public static SaveCheckResult Verify(string savePath, ReadOnlySpan<byte> bytes)
    {
        if (Read(savePath) is not { } hashes)
            return SaveCheckResult.Unchecked;
        return hashes.Contains(HashOf(bytes)) ? SaveCheckResult.Matches : SaveCheckResult.Differs;
    }

    /// <summary>The hashes that the check beside a save accepts, or null when it has none that can be read.</summary>
    public static string[]? Read(string savePath)
    {
        string path = PathOf(savePath);
        if (!File.Exists(path))
            return null;
        string[] hashes;
        try
        {
            hashes = File.ReadAllText(path).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The check of the save {Path.GetFileName(savePath)} cannot be read: {error.Message}");
            return null;
        }
        if (hashes.Length == 0 || !hashes.All(IsHash))
        {
            Log.Warning($"The check of the save {Path.GetFileName(savePath)} is damaged, so the save goes unchecked.");
            return null;
        }
        return hashes;
    }

    /// <summary>Makes the check of a save accept exactly these hashes. Storage errors reach the caller.</summary>
    public static void Write(string savePath, params IEnumerable<string> hashes) =>
        WholeFile.Write(PathOf(savePath), Encoding.ASCII.GetBytes(string.Concat(hashes.Distinct().Select(Line))));

    private static string Line(string hash) => hash + "\n";

    private static bool IsHash(string text) => text.Length == HashLength && text.All(char.IsAsciiHexDigitLower);
}
