/*
 * Subtracts the card's value from a multiplier in the player's event card data; anything below 1
 * counts as active.
 */
namespace Vantor.Velmora;

/// <summary>Weakens the enemies that are met after a double.</summary>
public sealed class BattleDiceDoubleDiceSkill : VLSkillDefinition
{
    /// <summary>
    /// Stops further draws once reached, but does not clamp: 0.85 still allows a card of 0.1, which
    /// leaves 0.75.
    /// </summary>
    public float minimumPowerMultiplier = 0.8f;

    protected override IEnumerable<string> ModeNames => ["Decrease Enemy Power at double dice -{0}%"];

    public override void ActivateSkill(VelmoraCharacter chr, float[] values, int modeIndex, object? owner) =>
        CardData(chr).DoubleDiceEnemyPowerMultiplier -= values[0];

    public override bool MetConditions(VelmoraCharacter chr) =>
        CardData(chr).DoubleDiceEnemyPowerMultiplier > minimumPowerMultiplier;

    public override bool IsCardActive(VelmoraCharacter chr) => CardData(chr).DoubleDiceEnemyPowerMultiplier < 1;
}
