/*
 * Holds the settings that creating and updating a team share; a request that omits one does not
 * compile.
 */
namespace Vantor.Social;

/// <summary>A request that carries a team's settings.</summary>
public abstract class TeamSettingsRequest : SocialBaseData
{
    public required string Name { get; init; }
    public required string Description { get; init; }
    public required int Badge { get; init; }
    public required int Capacity { get; init; }
    public required int RequiredLevel { get; init; }
    public required int TeamType { get; init; }
}
