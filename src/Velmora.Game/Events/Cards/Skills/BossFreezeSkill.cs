/*
 * Stores a freeze duration in the player's event card data, and reads it back to tell whether the
 * card is in effect.
 */
namespace Vantor.Velmora;

/// <summary>Makes the boss start its fight frozen.</summary>
public sealed class BossFreezeSkill : VLSkillDefinition
{
    protected override IEnumerable<string> ModeNames => ["Boss Freeze Duration {0} at Battle Start"];

    public override void ActivateSkill(VelmoraCharacter chr, float[] values, int modeIndex, object? owner)
    {
        if (modeIndex == 0)
            CardData(chr).BossFreezeDuration += values[0];
    }

    /// <summary>
    /// The exact opposite of IsCardActive, so no second card is drawn while a duration stands.
    /// </summary>
    public override bool MetConditions(VelmoraCharacter chr) => CardData(chr).BossFreezeDuration <= 0;

    public override bool IsCardActive(VelmoraCharacter chr) => CardData(chr).BossFreezeDuration > 0;
}
