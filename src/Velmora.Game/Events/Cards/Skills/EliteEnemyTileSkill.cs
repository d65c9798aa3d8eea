/*
 * Lowers a multiplier in the player's event card data by the card's value; below 1 the card counts
 * as active.
 */
namespace Vantor.Velmora;

/// <summary>Weakens the enemies of elite tiles.</summary>
public sealed class EliteEnemyTileSkill : VLSkillDefinition
{
    /// <summary>
    /// Checked before a draw and not applied to the result: 0.65 still allows a card of 0.1, which
    /// leaves 0.55.
    /// </summary>
    public float minimumEliteEnemyPower = 0.6f;

    protected override IEnumerable<string> ModeNames => ["Decrease Elite Enemy Power -{0}%"];

    public override void ActivateSkill(VelmoraCharacter chr, float[] values, int modeIndex, object? owner)
    {
        if (modeIndex == 0)
            CardData(chr).EliteEnemyPowerMultiplier -= values[0];
    }

    public override bool MetConditions(VelmoraCharacter chr) =>
        CardData(chr).EliteEnemyPowerMultiplier > minimumEliteEnemyPower;

    public override bool IsCardActive(VelmoraCharacter chr) => CardData(chr).EliteEnemyPowerMultiplier < 1;
}
