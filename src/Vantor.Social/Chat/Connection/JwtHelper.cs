/*
 * Builds a three-part token, header.claims.signature, each part in base64url without padding. The
 * signature is computed over the first two parts exactly as they are sent, so they must not be
 * re-encoded or reordered after signing.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Vantor.Social;

/// <summary>Makes the chat's access token: a JSON Web Token signed with HMAC-SHA256.</summary>
public static class JwtHelper
{
    /// <summary>
    /// 360 days, or 31,104,000 seconds.
    /// </summary>
    private const long LifetimeSeconds = 360 * 24 * 60 * 60;

    public static string GenerateJwtToken(string userId, string gameId, string gameSecret)
    {
        // Read once, so that the expiry lies exactly one lifetime after the issue time.
        var now = PublisherKit.UnixSeconds;
        var header = SerializeJson(new { alg = "HS256", typ = "JWT" });
        var claims = SerializeJson(
            new
            {
                sub = userId,
                iss = gameId,
                iat = now,
                exp = now + LifetimeSeconds,
            }
        );
        var signed = $"{Base64UrlEncode(header)}.{Base64UrlEncode(claims)}";
        return $"{signed}.{CreateSignature(signed, gameSecret)}";
    }

    /// <summary>
    /// The key is the secret's UTF-8 bytes as they stand; a secret written in hex or base64 is not
    /// decoded first.
    /// </summary>
    private static string CreateSignature(string input, string secret) =>
        Base64UrlEncode(HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(input)));

    private static string SerializeJson(object members) => SocialJson.Write(members);

    private static string Base64UrlEncode(string text) => Base64UrlEncode(Encoding.UTF8.GetBytes(text));

    private static string Base64UrlEncode(byte[] bytes) => Base64Url.EncodeToString(bytes);
}
