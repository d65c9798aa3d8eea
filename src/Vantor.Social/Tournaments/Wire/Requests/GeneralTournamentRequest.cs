namespace Vantor.Social;

/// <summary>A request about no run in particular. It carries the user's identity but no request id.</summary>
public sealed class GeneralTournamentRequest : BaseData;
