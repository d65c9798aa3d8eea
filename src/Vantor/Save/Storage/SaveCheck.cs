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

    public static string HashOf(ReadOnlySpan<byte> bytes)
    {
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(bytes, hash);
        return Convert.ToHexStringLower(hash);
    }

    /// <summary>What the check beside a save says of its bytes.</summary>
    public static SaveCheckResult Verify(string savePath, ReadOnlySpan<byte> bytes) => Verify(savePath, HashOf(bytes));

    /// <summary>What the check beside a save says of bytes with this hash.</summary>
    public static SaveCheckResult Verify(string savePath, string hash)
    {
        if (Read(savePath) is not { } hashes)
            return SaveCheckResult.Unchecked;
        return hashes.Contains(hash) ? SaveCheckResult.Matches : SaveCheckResult.Differs;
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
            Log.Warning($"The check of the save {Path.GetFileName(savePath)} is damaged.");
            return null;
        }
        return hashes;
    }

    /// <summary>Makes the check of a save accept exactly these hashes. Storage errors reach the caller.</summary>
    public static void Write(string savePath, params IEnumerable<string> hashes) =>
        Write(savePath, [.. hashes], flushFolder: true);

    /// <summary>
    /// Makes the check accept one hash, and a second unless it is null or the same; without
    /// <paramref name="flushFolder"/>, the caller flushes the folder.
    /// </summary>
    public static void Write(string savePath, string hash, string? alsoAccepted, bool flushFolder) =>
        Write(savePath, alsoAccepted is null || alsoAccepted == hash ? [hash] : [hash, alsoAccepted], flushFolder);

    private static void Write(string savePath, ReadOnlySpan<string> hashes, bool flushFolder)
    {
        // A check of a few lines is made on the stack; a longer one, which no save writes, on the heap.
        int length = 0;
        foreach (string hash in hashes)
            length += hash.Length + 1;
        Span<byte> text = length <= 512 ? stackalloc byte[length] : new byte[length];
        int written = 0;
        for (int i = 0; i < hashes.Length; i++)
        {
            if (hashes[..i].Contains(hashes[i]))
                continue;
            written += Encoding.ASCII.GetBytes(hashes[i], text[written..]);
            text[written++] = (byte)'\n';
        }
        WholeFile.Write(PathOf(savePath), text[..written], flushFolder: flushFolder);
    }

    private static bool IsHash(string text) => text.Length == HashLength && text.All(char.IsAsciiHexDigitLower);
}
