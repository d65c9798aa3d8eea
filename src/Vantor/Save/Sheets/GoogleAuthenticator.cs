/*
 * Holds one set of tokens in _accessParams, mirrored in protected storage under SaveKey.
 * TryAddAccessToken asks GetAccessToken for a token, and ObtainAccessToken then decides by age
 * whether to reuse it, refresh it or sign in through the browser. Both a refresh and a sign-in end
 * in TryRefreshAccessToken, which replaces the whole set and saves it.
 */
using System.Text.Json.Nodes;

namespace Vantor.Dravik;

/// <summary>Obtains, keeps and refreshes the spreadsheet client's tokens, by the OAuth flow for installed apps.</summary>
public sealed partial class GoogleAuthenticator
{
    private const string c_authorizationEndpoint = "https://accounts.google.com/o/oauth2/v2/auth";
    private const string c_tokenEndpoint = "https://oauth2.googleapis.com/token";
    private const string RefreshToken = "refresh_token";
    /// <summary>
    /// Taken off the granted lifetime, so that a token isn't sent just as it runs out.
    /// </summary>
    private const int ExpiryMarginSeconds = 10;

    private static readonly TimeSpan RefreshAge = TimeSpan.FromSeconds(60);
    private static readonly PerRun<GoogleAuthenticator> Shared = new(() => new(GoogleSheetCredentials.Instance));

    private readonly GoogleSheetCredentials _credentials;
    private readonly IProtectedStorage _storage = Services.GetOrProvide<IProtectedStorage>(() =>
        new MemoryProtectedStorage()
    );
    private AccessParams _accessParams;
    private Task<string>? _pendingToken;

    public GoogleAuthenticator(GoogleSheetCredentials credentials)
    {
        // Must come first, as SaveKey is built from the credentials' name.
        _credentials = credentials;
        if (Preferences.Has(SaveKey))
        {
            // Moves an entry found in the preferences to the protected storage. It is written
            // there before it is deleted here, and before the read below, which then picks it up.
            _storage.Write(SaveKey, Preferences.GetString(SaveKey));
            Preferences.Delete(SaveKey);
        }
        // Without a readable entry the set starts blank, with an expiration date of 0, so the
        // first use signs in.
        _accessParams = PlainJson.TryRead<AccessParams>(_storage.Read(SaveKey), out var stored) ? stored : new();
    }

    public static GoogleAuthenticator Instance => Shared.Value;

    public string SaveKey => "gglAcc" + _credentials.Name;

    public void SaveAccessParams() => _storage.Write(SaveKey, PlainJson.Write(_accessParams));

    /// <summary>A usable token, or empty. Callers that overlap share one sign-in, which has only one port.</summary>
    public Task<string> GetAccessToken() =>
        _pendingToken is { IsCompleted: false } ? _pendingToken : _pendingToken = ObtainAccessToken();

    public async Task<bool> TryAddAccessToken(HttpRequestMessage request)
    {
        // The wait comes before tokenType is read, because obtaining a token may replace
        // _accessParams.
        var token = await GetAccessToken();
        return token.Length > 0
            && request.Headers.TryAddWithoutValidation("Authorization", $"{_accessParams.tokenType} {token}");
    }

    /// <summary>One request to the token endpoint. A refusal forgets all tokens, so that the next use signs in anew.</summary>
    public async Task<bool> TryRefreshAccessToken(
        string grandType,
        string codeKey,
        string code,
        string? redirectUri = null
    )
    {
        // The codeKey names the field that carries the code: "code" after a sign-in,
        // "refresh_token" for a refresh.
        var form = new UriBuilder()
            .AddParameter(codeKey, code)
            .AddParameter("client_id", _credentials.clientId)
            .AddParameter("client_secret", _credentials.clientSecret)
            .AddParameter("grant_type", grandType);
        if (redirectUri is not null)
            form.AddParameter("redirect_uri", redirectUri);

        var answer = await PostToTokenEndpoint(form.Uri);
        // Granted runs before the assignment, so it can still read the old refresh token. A null
        // answer, as after a failed request, also leads to a blank set.
        _accessParams = (string?)answer?["access_token"] is { Length: > 0 } token ? Granted(token, answer!) : new();
        // Blank sets are saved as well; otherwise the next start would load the discarded tokens.
        SaveAccessParams();
        if (_accessParams.accessToken.Length == 0)
            return false;

        Log.Info("Access Token Refreshed");
        return true;
    }

    private static async Task<JsonNode?> PostToTokenEndpoint(string form)
    {
        try
        {
            using var request = new HttpRequestMessage(
                HttpMethod.Post,
                Settings.Get("sheets.tokenEndpoint", c_tokenEndpoint)
            );
            using var response = await GoogleHttp.Send(request, form, "application/x-www-form-urlencoded");
            // An error status becomes an HttpRequestException here and so ends as null, like a
            // lost connection or HttpClient's timeout, which arrives as TaskCanceledException.
            return JsonNode.Parse(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync());
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
        {
            Log.Error(exception.Message);
            return null;
        }
    }

    private async Task<string> ObtainAccessToken()
    {
        var now = Clock.LocalNow.Ticks;
        // With a lifetime of 3600 seconds granted at 12:00:00, the token is returned as it is up
        // to 12:01:00, refreshed on use after that, and replaced by a new sign-in after 12:59:50.
        if (_accessParams.expirationDate < now)
        {
            if (!await RequestAccessToken())
                return "";
        }
        else if (now - _accessParams.startDate > RefreshAge.Ticks && _accessParams.refreshToken.Length > 0)
        {
            // The result needs no check: a failed refresh leaves the access token empty, which is
            // what callers get for no token.
            await TryRefreshAccessToken(RefreshToken, RefreshToken, _accessParams.refreshToken);
        }
        return _accessParams.accessToken;
    }

    /// <summary>
    /// An answer may leave out the refresh token, in which case the known one is kept. Without
    /// "expires_in" the expiration lies 10 seconds in the past, so the next use signs in again.
    /// </summary>
    private AccessParams Granted(string token, JsonNode answer) =>
        new()
        {
            accessToken = token,
            refreshToken = (string?)answer[RefreshToken] ?? _accessParams.refreshToken,
            tokenType = (string?)answer["token_type"] ?? "",
            expirationDate = Clock
                .LocalNow.AddSeconds((int)((double?)answer["expires_in"] ?? 0) - ExpiryMarginSeconds)
                .Ticks,
            startDate = Clock.LocalNow.Ticks,
        };

    /// <summary>The tokens as they are stored; the dates are ticks of the local clock.</summary>
    private sealed class AccessParams
    {
        public string accessToken = "";
        public string refreshToken = "";
        public string tokenType = "";
        public long expirationDate;
        public long startDate;
    }
}
