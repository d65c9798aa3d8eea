/*
 * Runs the Google sheet client and its sign-in against a local HTTP listener that plays both the
 * token endpoint and the sheet service. The constructor points the settings at the listener, and
 * Serve records each request before answering it. A test starts a call without waiting, lets
 * Redirect play the browser that returns from the consent page, and only then finishes the call.
 * The recorded requests and the opened URLs show what was sent and how often the user was asked.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text;
using System.Web;
using Vantor.Dravik;

namespace Vantor.Tests;

public sealed class GoogleSheetTests : EngineTest
{
    private readonly HttpListener _server = new();
    private readonly HttpClient _browser = new();
    private readonly ConcurrentQueue<(string Line, string? Authorization, string Body)> _requests = [];
    private readonly GoogleSheet _sheet = new() { sheetId = "a/b", sheetName = "Run 1" };

    public GoogleSheetTests()
    {
        // An unused port keeps runs from colliding. The root has no trailing slash because paths
        // are appended to it, while a listener prefix must end in one.
        var root = $"http://127.0.0.1:{GoogleAuthenticator.GetRandomUnusedPort()}";
        _server.Prefixes.Add(root + "/");
        _server.Start();
        // Serve must start after the listener does: NextRequest takes a listener that is not
        // listening for the end, and the loop would stop at once.
        _ = Task.Run(Serve);
        Settings.Override("sheets.serviceRoot", root);
        Settings.Override("sheets.tokenEndpoint", root + "/token");
        Settings.Override("sheets.clientId", "client");
        Settings.Override("sheets.clientSecret", "s&cret");
    }

    [Fact]
    public void WritesSignInOnceAndOldTokensAreRefreshed()
    {
        // Both writes wait on the same sign-in, so one redirect completes them and just one token
        // request precedes the two PUTs.
        var first = _sheet.PutValues(Dimension.ROWS, [1], "A1");
        var second = _sheet.PutValues(Dimension.ROWS, [1], "A1");
        Assert.Equal(HttpStatusCode.OK, Redirect(state => $"code=4%2Fx&state={state}"));
        Assert.True(Finish(first) && Finish(second));

        var put = (
            "PUT /v4/spreadsheets/a%2Fb/values/Run%201%21A1?valueInputOption=RAW",
            "Bearer granted",
            """{"range":"Run 1!A1","values":[1],"majorDimension":"ROWS"}"""
        );
        var signIn =
            "code=4%2Fx&client_id=client&client_secret=s%26cret&grant_type=authorization_code&redirect_uri=http%3A%2F%2Flocalhost%3A49710%2F";
        Assert.Equal([("POST /token", null, signIn), put, put], _requests);

        _requests.Clear();
        // After two minutes the next call refreshes the token before reading, although the server
        // granted 3599 seconds. The refresh needs no browser, so the count of opened URLs stays at
        // one.
        WallClock.Advance(TimeSpan.FromMinutes(2));
        var grids = Finish(_sheet.GetValues(Dimension.COLUMNS, "A1", "B2"))!;
        Assert.StartsWith("refresh_token=again&", _requests.First().Body);
        // Two ranges are asked for and the server answers with one, so the second grid is null
        // instead of missing.
        Assert.Equal(["[[7]]", null], grids.Select(grid => grid?.ToJsonString()));
        Assert.Single(OpenedUrls);
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("granted"));
        Assert.Contains("&scope=https%3A%2F%2Fwww.googleapis.com%2Fauth%2Fdrive%20https%3A", OpenedUrls[0]);
    }

    [Fact]
    public void TokensAreKeptInProtectedStorageUnderTheCredentialsName()
    {
        var first = GoogleAuthenticator.Instance.GetAccessToken();
        Redirect(state => $"code=c&state={state}");
        Assert.Equal("granted", Finish(first));
        var storage = Services.Require<IProtectedStorage>();
        string key = "gglAcc" + GoogleSheetCredentials.c_defaultAssetName;
        string stored = storage.Read(key)!;
        Assert.Contains("\"refreshToken\":\"again\"", stored);

        // A build that kept them among the preferences hands them over once.
        storage.Write(key, "");
        Preferences.SetString(key, stored);
        // A second authenticator with the same credentials name starts without the first one's
        // memory, so it can only get the token from what was kept.
        var later = new GoogleAuthenticator(
            new GoogleSheetCredentials { Name = GoogleSheetCredentials.c_defaultAssetName }
        );

        Assert.Equal("granted", Finish(later.GetAccessToken()));
        // The text is moved whole: gone from the preferences, unchanged in protected storage. One
        // URL and one request in total show that the second authenticator neither signed in nor
        // refreshed.
        Assert.Equal((false, stored), (Preferences.Has(key), storage.Read(key)));
        Assert.Single(OpenedUrls);
        Assert.Single(_requests);
    }

    /// <summary>
    /// The cases are a state other than the one sent, a refusal by the service, and a reply with no
    /// state at all. Each answers the browser with 400 and fails the waiting write before a token
    /// is requested.
    /// </summary>
    [Theory]
    [InlineData("code=x&state=forged", "State mismatch")]
    [InlineData("error=access_denied", "access_denied")]
    [InlineData("code=x", "Malformed authorization response. code")]
    public void BadRedirectIsRefusedAndNothingIsSent(string query, string error)
    {
        var write = _sheet.PutValues(Dimension.ROWS, [], "A1");
        Assert.Equal(HttpStatusCode.BadRequest, Redirect(_ => query));
        Assert.False(Finish(write));
        Assert.Empty(_requests);
        ExpectError(error);
        ExpectError("Authorization failed");
    }

    [Fact]
    public void SignInEndsWithATimeOutOrACodeEnteredByHand()
    {
        var unanswered = GoogleAuthenticator.Instance.GetAccessToken();
        // Moves time past the wait for a redirect. The pending call then ends with an empty token
        // instead of hanging, and a new sign-in can start after it.
        Step(2, seconds: 151);
        Assert.Equal("", Finish(unanswered));

        var typed = GoogleAuthenticator.Instance.GetAccessToken();
        GoogleAuthenticator.Instance.SetUrlCode("typed");
        Assert.Equal("granted", Finish(typed));
    }

    public override void Dispose()
    {
        // Closing the listener makes the pending wait in NextRequest throw, which ends Serve.
        _server.Close();
        _browser.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Reads the redirect address and state from the one URL opened so far; Single fails if sign-in
    /// opened none or several. The query callback receives the real state, so a test can echo it,
    /// replace it or leave it out.
    /// </summary>
    private HttpStatusCode Redirect(Func<string?, string> query)
    {
        var asked = HttpUtility.ParseQueryString(new Uri(OpenedUrls.Single()).Query);
        return Finish(_browser.GetAsync($"{asked["redirect_uri"]}?{query(asked["state"])}")).StatusCode;
    }

    private async Task<HttpListenerContext?> NextRequest()
    {
        try
        {
            return await _server.GetContextAsync();
        }
        catch (Exception) when (!_server.IsListening)
        {
            return null;
        }
    }

    /// <summary>
    /// Requests are queued before the answer goes out, so a client that has its answer can rely on
    /// its request being in the queue. Every path other than /token gets the same one-cell answer,
    /// writes included.
    /// </summary>
    private async Task Serve()
    {
        while (await NextRequest() is { Request: var request } context)
        {
            _requests.Enqueue(
                (
                    $"{request.HttpMethod} {request.RawUrl}",
                    request.Headers["Authorization"],
                    new StreamReader(request.InputStream).ReadToEnd()
                )
            );
            var answer =
                request.RawUrl == "/token"
                    ? """{"access_token":"granted","refresh_token":"again","token_type":"Bearer","expires_in":3599}"""
                    : """{"valueRanges":[{"values":[[7]]}]}""";
            context.Response.Close(Encoding.UTF8.GetBytes(answer), willBlock: true);
        }
    }
}
