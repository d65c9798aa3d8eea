/*
 * Runs the browser half of the sign-in. RequestAccessToken waits in AwaitRedirect, which starts a
 * loopback listener, opens the consent page and takes the code out of the redirect. The code then
 * goes to TryRefreshAccessToken, which trades it for tokens. Stopping the listener, by timeout,
 * shutdown or SetUrlCode, ends the wait without a redirect, and a code left in _settedCode is used
 * instead.
 */
using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace Vantor.Dravik;

public sealed partial class GoogleAuthenticator
{
    private const int SignInSeconds = 300;

    private OAuthListener? _activeListener;
    private string? _settedCode;

    /// <summary>
    /// Port 0 lets the system pick a free port, which is released again when the probe is disposed
    /// on return.
    /// </summary>
    public static int GetRandomUnusedPort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>
    /// Accepts a code only from a redirect that carries no error and returns the state sent with
    /// this request, so an answer to another request is turned down. A null context gives false
    /// without an error in the log.
    /// </summary>
    public static bool TryGetCode(HttpListenerContext? context, string state, [NotNullWhen(true)] out string? code)
    {
        code = null;
        if (context?.Request.QueryString is not { } query)
            return false;

        if (query["error"] is { } error)
            Log.Error(error);
        else if (query["code"] is null || query["state"] is null)
            Log.Error($"Malformed authorization response. {string.Join(", ", query.AllKeys)}");
        else if (query["state"] != state)
            Log.Error("State mismatch");
        else
            code = query["code"];
        return code is not null;
    }

    /// <summary>Signs in through the browser; true when tokens were obtained.</summary>
    public async Task<bool> RequestAccessToken()
    {
        if (!_credentials.IsConfigured)
        {
            Log.Warning("The setting sheets.clientId is empty, so there is nothing to sign in to.");
            return false;
        }

        var (code, redirectUri) = await AwaitRedirect();
        // A code from the redirect wins. The one entered by hand is taken only without it, and
        // cleared so that it serves a single attempt. Either way the same redirect address goes
        // along, since the token endpoint compares it with the one in the authorization request.
        if (code is null)
            (code, _settedCode) = (_settedCode, null);
        return code is not null && await TryRefreshAccessToken("authorization_code", "code", code, redirectUri);
    }

    public void ExecuteAccessTokenRequest(string state, string redirectUri) =>
        App.OpenUrl(
            new UriBuilder(Settings.Get("sheets.authorizationEndpoint", c_authorizationEndpoint))
                .AddParameter("response_type", "code")
                .AddParameter("access_type", "offline")
                .AddParameter("include_granted_scopes", "true")
                .AddParameter("client_id", _credentials.clientId)
                .AddParameter("scope", string.Join(' ', _credentials.scopes))
                .AddParameter("redirect_uri", redirectUri)
                .AddParameter("state", state)
                .Uri
        );

    /// <summary>Lets a waiting sign-in go on with a code that was entered by hand.</summary>
    public void SetUrlCode(string token)
    {
        // The code must be stored before the stop, because stopping ends the wait and the sign-in
        // then looks for it here.
        _settedCode = token;
        _activeListener?.Stop();
    }

    private async Task<(string? Code, string RedirectUri)> AwaitRedirect()
    {
        var listener = _activeListener = new OAuthListener();
        try
        {
            // Listening starts before the browser opens, so that even an immediate redirect finds
            // the port open.
            listener.StartListening(SignInSeconds, out var redirectUri);
            var state = $"vnt_{RandomNumberGenerator.GetInt32(int.MaxValue)}";
            ExecuteAccessTokenRequest(state, redirectUri);

            var context = await listener.GetContextAsync();
            if (TryGetCode(context, state, out var code))
            {
                // The context can't be null here, as TryGetCode returns false for null.
                context!.Response.ContentType = "text/html; charset=utf-8";
                context.Response.Close(GoogleSheetCredentials.AccessGrantedPageContent, willBlock: true);
            }
            else if (context is null)
            {
                Log.Info("Request Access Token: Timeout");
            }
            else
            {
                context.Response.StatusCode = (int)HttpStatusCode.BadRequest;
                context.Response.Close("Access was not granted."u8.ToArray(), willBlock: true);
            }
            return (code, redirectUri);
        }
        finally
        {
            // Runs on failure too, which frees the port for the next attempt and ends the timeout.
            listener.Stop();
            _activeListener = null;
        }
    }

    /// <summary>Receives the browser's redirect on the loopback interface.</summary>
    private sealed class OAuthListener
    {
        /// <summary>
        /// The address is fixed, so two listeners can't wait at once. HttpListener demands the
        /// closing slash of a prefix.
        /// </summary>
        private const string RedirectUri = "http://localhost:49710/";

        private readonly HttpListener _listener = new();
        private readonly CancellationTokenSource _timeoutCancel = new();

        public void StartListening(int timeOutSeconds, out string uri)
        {
            _listener.Prefixes.Add(uri = RedirectUri);
            _listener.Start();
            FrameLoop.On(FramePhase.Shutdown, Stop);
            StartTimeOut(timeOutSeconds).Forget();
        }

        public async Task<HttpListenerContext?> GetContextAsync()
        {
            try
            {
                // Closing the listener makes this pending call throw, as HttpListenerException or
                // as ObjectDisposedException, which is an InvalidOperationException. The catch
                // turns that into null, whichever caller closed it.
                return await _listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or InvalidOperationException)
            {
                Log.Info("Timeout finished: " + exception.Message);
                return null;
            }
        }

        public void Stop()
        {
            // Several paths can reach this for one sign-in, such as the timeout and then the
            // finally block; repeating either call does no harm.
            _timeoutCancel.Cancel();
            _listener.Close();
        }

        private async Task StartTimeOut(int timeOutSeconds)
        {
            await Wait.RealSeconds(timeOutSeconds, _timeoutCancel.Token);
            Stop();
        }
    }
}
