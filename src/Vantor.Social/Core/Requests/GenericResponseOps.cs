/*
 * Gives operation classes a common way to post a BaseData body and read the answer. Post reports
 * through callbacks, while RequestAsync wraps the same call in a task that returns the body or
 * throws. HandleResponse sorts completed answers by status, and HandleErrorResponse reads the
 * error body of HTTP failures.
 */
namespace Vantor.Social;

/// <summary>The base of the classes that turn operations into requests.</summary>
public abstract class GenericResponseOps
{
    public static OrvelleEnvironment OrvelleEnvironment => Social.Instance.SocialConfig.orvelleEnvironment;

    protected static SocialEndpoints Endpoints => SocialEndpoints.Current;

    public static bool IsProductionEnvironment() => OrvelleEnvironment == OrvelleEnvironment.Production;

    public static string PrepareBodyJson<T>(T data) => SocialJson.Write(data);

    /// <summary>Status 200 gives the body, 201 gives no value, and any other is an error.</summary>
    public static void HandleResponse<T>(SocialResponse<T>? response, Action<T?>? onResponse, Action<string?>? onError)
    {
        // The transport leaves Error null, so a status such as 204 with a readable body ends in
        // onError with null.
        if (response is null)
            onError?.Invoke("Response is null");
        else if (response.IsSuccess)
            onResponse?.Invoke(response.IsOk ? response.Data : default);
        else
            onError?.Invoke(response.Error);
    }

    public static void HandleErrorResponse(WebAnswer request, Action<long, string?>? error)
    {
        var (code, message) = SocialUtils.GetTournamentErrorResponse(request);
        error?.Invoke(code, message);
    }

    /// <summary>A failed-request callback that passes on the error body's message without its code.</summary>
    protected static Action<WebAnswer> MessageTo(Action<string?>? onFailed) =>
        request => HandleErrorResponse(request, (_, message) => onFailed?.Invoke(message));

    protected static Task Post<T>(
        string url,
        BaseData data,
        Action<SocialResponse<T>>? onResponse,
        Action<string?>? onError,
        Action<WebAnswer>? onFailedResponse = null,
        int timeout = RequestSender.NoTimeout
    ) => RequestSender.PostAsync(url, PrepareBodyJson(data), timeout, onResponse, onError, onFailedResponse);

    /// <exception cref="OrvelleSocialException">The request was not answered with 200 or 201 and a readable body.</exception>
    protected static async Task<T?> RequestAsync<T>(string url, BaseData data, int timeout)
    {
        T? result = default;
        OrvelleSocialException? failure = null;
        // RequestSender runs the callbacks before its task ends, so result or failure is set once
        // the wait is over. Statuses from 400 up arrive with their error body described, a network
        // error as its plain text.
        await Post<T>(url, data, Receive, Fail, request => Fail(SocialUtils.DescribeError(request)), timeout);
        return failure is null ? result : throw failure;

        void Fail(string? error) => failure = new(error);

        // Takes response.Data, not the filtered argument, so the body of a 201 is kept here
        // although HandleResponse hands on default.
        void Receive(SocialResponse<T> response) => HandleResponse(response, _ => result = response.Data, Fail);
    }

    private protected static async Task<bool> CheckServerHealth(SocialLog log, int timeout)
    {
        // Without a body this is a GET. A status below 400 counts as healthy, and an empty host
        // setting as unhealthy.
        var answer = await RequestSender.SendAsync(Endpoints.HealthCheckEp, body: null, timeout);
        if (answer.Error is null)
            log.Info($"Server is healthy: {answer.Text}");
        else
            log.Error($"Server health check failed: {answer.Error}");
        return answer.Error is null;
    }
}
