/*
 * Sends requests through one shared HttpClient, which lets connections be reused; the longer
 * overload first attaches a UTF-8 body and its headers.
 */
using System.Text;

namespace Vantor;

/// <summary>Sends the requests of the spreadsheet client and its sign-in.</summary>
internal static class GoogleHttp
{
    private const string Accepted = "text/html,application/xhtml+xml,application/xml;q=0.9,*/*;q=0.8";

    private static readonly HttpClient Client = new();

    public static Task<HttpResponseMessage> Send(HttpRequestMessage request) => Client.SendAsync(request);

    public static Task<HttpResponseMessage> Send(HttpRequestMessage request, string body, string contentType)
    {
        request.Headers.TryAddWithoutValidation("Accept", Accepted);
        // Raw bytes bring no content type of their own, so the one given goes out unchanged.
        request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        request.Content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        return Send(request);
    }
}
