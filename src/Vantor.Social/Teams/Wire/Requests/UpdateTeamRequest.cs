namespace Vantor.Social;

/// <summary>Changes the settings of the player's team.</summary>
public sealed class UpdateTeamRequest : TeamSettingsRequest;
