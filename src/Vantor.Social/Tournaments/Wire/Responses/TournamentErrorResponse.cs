namespace Vantor.Social;

/// <summary>The body of any failed request, of tournaments or not.</summary>
public sealed record TournamentErrorResponse(long ErrorCode, [property: JsonPropertyName("msg")] string? Message);
