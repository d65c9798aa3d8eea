namespace Vantor.Social;

/// <summary>The orders that the server can sort lists by.</summary>
public static class Filter
{
    public const string ByDate = "date";
    public const string ByName = "name";
}
