namespace Vantor.Social;

/// <summary>What came back from a request, undecoded. Status 0 means that no whole answer did.</summary>
public sealed record WebAnswer(long StatusCode, string Text, string? Error)
{
    public bool IsNetworkError => StatusCode == 0;
    public bool IsHttpError => StatusCode >= 400;

    internal static WebAnswer NetworkError(string error) => new(0, "", error);
}
