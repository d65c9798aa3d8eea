namespace Vantor.Social;

/// <summary>A completed answer: its status, and its body if it had one. The transport gives it no error text.</summary>
public sealed record SocialResponse<T>(long StatusCode, T? Data, string? Error = null)
{
    public bool IsOk => StatusCode == 200;

    /// <summary>Only 200 and 201 count.</summary>
    public bool IsSuccess => StatusCode is 200 or 201;
}
