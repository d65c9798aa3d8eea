/*
 * Appends key=value pairs to one text buffer, choosing each separator from what the buffer already
 * holds.
 */
using System.Text;

namespace Vantor.Dravik;

/// <summary>Builds an address with its query or, started empty, a form body. Values are percent-encoded.</summary>
public sealed class UriBuilder(string uri = "")
{
    private static readonly PerRun<UriBuilder> Shared = new(() => new());

    private readonly StringBuilder _text = new(uri);
    private bool hasParam;

    public static UriBuilder Instance => Shared.Value;

    public string Uri => _text.ToString();

    public void Reset(string uri = "")
    {
        _text.Clear().Append(uri);
        hasParam = false;
    }

    public UriBuilder AddParameter(string key, string value)
    {
        // Starting from "x", a=1 and b=2 give "x?a=1&b=2"; starting empty they give "a=1&b=2",
        // because the first pair then gets no separator.
        if (_text.Length > 0)
            _text.Append(hasParam ? '&' : '?');

        _text.Append(key).Append('=').Append(System.Uri.EscapeDataString(value));
        hasParam = true;
        return this;
    }
}
