/*
 * Adds the card's value to a chance in the player's event card data, which also decides whether
 * the card may be drawn again.
 */
namespace Vantor.Velmora;

/// <summary>Raises the chance that an adventure pays double.</summary>
public sealed class AdventureTileSkill : VLSkillDefinition
{
    /// <summary>
    /// Limits drawing, not the sum: at 0.4 a card worth 0.2 is still allowed and leaves 0.6.
    /// </summary>
    public float maximumDoubleRewardChance = 0.5f;

    protected override IEnumerable<string> ModeNames => ["Increase Adventure Tile Double Reward Chance {0}%"];

    public override void ActivateSkill(VelmoraCharacter chr, float[] values, int modeIndex, object? owner) =>
        CardData(chr).AdventureTileDoubleRewardChance += values[0];

    public override bool MetConditions(VelmoraCharacter chr) =>
        CardData(chr).AdventureTileDoubleRewardChance < maximumDoubleRewardChance;

    public override bool IsCardActive(VelmoraCharacter chr) => CardData(chr).AdventureTileDoubleRewardChance > 0;
}
