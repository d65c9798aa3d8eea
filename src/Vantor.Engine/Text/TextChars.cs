namespace Vantor.Engine;

/// <summary>
/// The characters of a text, kept in a buffer of their own so that a counter or a timer can rewrite them every second
/// without a new string. A string is made only when someone asks for one.
/// </summary>
internal sealed class TextChars
{
    private const int SmallestBuffer = 16;

    private char[] _buffer = [];
    private int _length;
    private string? _string = "";

    public ReadOnlySpan<char> Span => _buffer.AsSpan(0, _length);

    /// <summary>Takes a copy of the characters; false when they are the ones held already.</summary>
    public bool Set(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Span))
            return false;
        if (_buffer.Length < text.Length)
            _buffer = new char[Math.Max(text.Length, Math.Max(SmallestBuffer, _buffer.Length * 2))];
        text.CopyTo(_buffer);
        (_length, _string) = (text.Length, null);
        return true;
    }

    /// <summary>Like the other, but keeps the string, which is then what reading back returns.</summary>
    public bool Set(string text)
    {
        if (ReferenceEquals(text, _string) || !Set(text.AsSpan()))
            return false;
        _string = text;
        return true;
    }

    public override string ToString() => _string ??= new string(Span);
}
