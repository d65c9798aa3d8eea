/*
 * Adds the card's value to a discount in the player's event card data; any discount above zero
 * counts as active.
 */
namespace Vantor.Velmora;

/// <summary>Lowers the prices of the next mini market.</summary>
public sealed class MiniMarketBuffSkill : VLSkillDefinition
{
    /// <summary>
    /// Bars draws once reached, without capping the sum: 0.25 still allows a card of 0.1, which
    /// leaves 0.35.
    /// </summary>
    public float maxDiscount = 0.3f;

    protected override IEnumerable<string> ModeNames => ["Increase Mini Market Price Discount {0}%"];

    public override void ActivateSkill(VelmoraCharacter chr, float[] values, int modeIndex, object? owner)
    {
        if (modeIndex == 0)
            CardData(chr).MiniMarketPriceDiscount += values[0];
    }

    public override bool MetConditions(VelmoraCharacter chr) => CardData(chr).MiniMarketPriceDiscount < maxDiscount;

    public override bool IsCardActive(VelmoraCharacter chr) => CardData(chr).MiniMarketPriceDiscount > 0;
}
