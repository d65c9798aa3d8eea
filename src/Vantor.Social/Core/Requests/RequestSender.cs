using System.Security.Cryptography;
using System.Text;

namespace Vantor.Social;

/// <summary>Sends requests as the publisher's proxy expects them, and reports each on the main thread in a later frame.</summary>
internal static class RequestSender
{
    public const int NoTimeout = 0;
    public const int MaxAnswerBytes = 4 * 1024 * 1024;

    private static readonly PerRun<HttpClient> Http = new(CreateClient);

    /// <summary>An HTTP error goes to <paramref name="onError"/> when there is no <paramref name="onFailedResponse"/>.</summary>
    public static async Task PostAsync<T>(
        string url,
        string body,
        int timeoutSeconds,
        Action<SocialResponse<T>>? onResponse,
        Action<string?>? onError,
        Action<WebAnswer>? onFailedResponse
    )
    {
        var answer = await SendAsync(url, body, timeoutSeconds);
        if (answer.IsHttpError && onFailedResponse is not null)
        {
            onFailedResponse(answer);
            return;
        }

        if (answer.Error is not null)
        {
            onError?.Invoke(answer.Error);
            return;
        }

        try
        {
            onResponse?.Invoke(new(answer.StatusCode, SocialJson.Read<T>(answer.Text)));
        }
        catch (Exception exception)
        {
            onError?.Invoke(exception.Message);
        }
    }

    /// <summary>A signed POST when there is a body, else a plain GET. Failures come back inside the answer.</summary>
    public static async Task<WebAnswer> SendAsync(string url, string? body, int timeoutSeconds)
    {
        using var abort = new CancellationTokenSource();
        var deadline = timeoutSeconds > 0 ? Clock.RealTime + timeoutSeconds : float.PositiveInfinity;
        var exchange = ExchangeAsync(url, body, abort.Token);
        await Wait.NextFrame();
        await Wait.Until(() => exchange.IsCompleted || Clock.RealTime >= deadline);
        if (exchange.IsCompleted)
            return await exchange;

        abort.Cancel();
        return WebAnswer.NetworkError("Request timeout");
    }

    private static async Task<WebAnswer> ExchangeAsync(string url, string? body, CancellationToken token)
    {
        if (!url.StartsWith("http"))
            return WebAnswer.NetworkError("No social server is configured.");

        try
        {
            using var request = body is null ? new(HttpMethod.Get, url) : SignedPost(url, body);
            using var response = await Http.Value.SendAsync(request, token).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync(token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            return new(
                status,
                text,
                status >= 400 ? $"HTTP/{response.Version} {status} {response.ReasonPhrase}" : null
            );
        }
        catch (Exception exception)
        {
            return WebAnswer.NetworkError(exception.Message);
        }
    }

    private static HttpRequestMessage SignedPost(string url, string body)
    {
        var (kit, bytes) = (PublisherKit.Current, Encoding.UTF8.GetBytes(body));
        var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new ByteArrayContent(bytes) };
        request.Content.Headers.ContentType = new("application/json");

        // The proxy wants this header although the body is not compressed.
        request.Content.Headers.ContentEncoding.Add("gzip");

        var signature = HMACSHA256.HashData(Encoding.UTF8.GetBytes(kit.GameSecret), bytes);
        request.Headers.TryAddWithoutValidation("Authorization", Convert.ToHexStringLower(signature));
        request.Headers.Add("GameID", kit.GameId);
        return request;
    }

    private static HttpClient CreateClient()
    {
        // A followed redirect would turn a POST into a GET, whose 200 would pass for an accepted score.
        var client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false })
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = MaxAnswerBytes,
        };
        FrameLoop.On(FramePhase.Shutdown, client.Dispose);
        return client;
    }
}
