/*
 * Adds to the gold or the token amount in the player's event card data. It keeps the inherited
 * conditions, so earlier cards never bar another.
 */
namespace Vantor.Velmora;

/// <summary>Makes battles pay gold (mode 0) or drop more tokens (mode 1).</summary>
public sealed class BattleTileBuffSkill : VLSkillDefinition
{
    protected override IEnumerable<string> ModeNames =>
        ["Add Gold amount {0} at battle tile", "Increase Token Drop Amount +{0} at battle tile"];

    public override void ActivateSkill(VelmoraCharacter chr, float[] values, int modeIndex, object? owner)
    {
        // Fractions are dropped here and again after the gold multiplier: 3.7 becomes 3, and at
        // 1.5 that gives 4.5, stored as 4.
        int amount = (int)values[0];
        if (modeIndex == 0)
            CardData(chr).BattleTileGivesGoldAmount += (int)(
                PlayerModel.Get(chr.Context).World.goldMultiplier * amount
            );
        else if (modeIndex == 1)
            CardData(chr).BattleTileTokenDropAmount += amount;
    }
}
