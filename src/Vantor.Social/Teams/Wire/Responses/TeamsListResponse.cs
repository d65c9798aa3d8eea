namespace Vantor.Social;

/// <summary>Suggested or found teams.</summary>
public sealed class TeamsListResponse : List<TeamResponse>;
