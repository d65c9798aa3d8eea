namespace Vantor.Social;

/// <summary>Founds a team.</summary>
public sealed class CreateTeamRequest : TeamSettingsRequest;
