/*
 * Turns the JSON error body of a failed request into a code and a message, with substitutes when
 * the body is unusable.
 */
namespace Vantor.Social;

/// <summary>Reads the error body of a failed request.</summary>
public static class SocialUtils
{
    public static TournamentErrorResponse GetTournamentErrorResponse(WebAnswer request)
    {
        try
        {
            // A body that reads as null gives code 0; one that cannot be parsed gives -1 below.
            return SocialJson.Read<TournamentErrorResponse>(request.Text) ?? new(0, "Error code is null");
        }
        catch (JsonException exception)
        {
            return new(-1, $"Error parsing response, error: {exception.Message}");
        }
    }

    internal static string DescribeError(WebAnswer request)
    {
        var (code, message) = GetTournamentErrorResponse(request);
        return $"Error {code}: {message}";
    }
}
