using System.Globalization;

namespace Vantor.Velmora;

/// <summary>Price overrides under their JSON names. A negative one keeps the designed price.</summary>
public sealed class EconomyConfig
{
    public int digTreasureTokenCost = -1;
    public int digTreasureGemCost = -1;
    public int clawMenuTokenCost = -1;
    public int clawMenuGemCost = -1;
    public int luckyTrainTokenCost = -1;
    public int luckyTrainGemCost = -1;
    public int wheelOfFortuneTokenCost = -1;
    public int wheelOfFortuneGemCost = -1;

    /// <summary>The spin cost of each slot, with commas between them.</summary>
    public string luckymerchantTokenCost = "-1,-1,-1";
    public int chestMenuAddChanceCost = -1;

    /// <summary>The highest price taken from the publisher: far above any play's, far below a wrap.</summary>
    public const int MaxPrice = OfferConfigurations.OfferConfiguration.MaxOverride;

    /// <summary>The price that holds: the override when there is one.</summary>
    public static int Price(int remote, int designed) => remote >= 0 ? remote : designed;

    /// <summary>A remote price above <see cref="MaxPrice"/>, named under <paramref name="key"/>, or none, which keeps the designed one.</summary>
    public static bool IsBeyondReason(string key, string field, long price)
    {
        if (price <= MaxPrice)
            return false;
        Log.Warning(
            $"The remote value \"{key}.{field}\" is {price}, above the {MaxPrice} that a price may be; the designed price holds."
        );
        return true;
    }

    /// <summary>Drops every price above <see cref="MaxPrice"/>, naming it, so that the designed one holds.</summary>
    public void RefuseBeyondReason(string key)
    {
        digTreasureTokenCost = Reasonable(key, nameof(digTreasureTokenCost), digTreasureTokenCost);
        digTreasureGemCost = Reasonable(key, nameof(digTreasureGemCost), digTreasureGemCost);
        clawMenuTokenCost = Reasonable(key, nameof(clawMenuTokenCost), clawMenuTokenCost);
        clawMenuGemCost = Reasonable(key, nameof(clawMenuGemCost), clawMenuGemCost);
        luckyTrainTokenCost = Reasonable(key, nameof(luckyTrainTokenCost), luckyTrainTokenCost);
        luckyTrainGemCost = Reasonable(key, nameof(luckyTrainGemCost), luckyTrainGemCost);
        wheelOfFortuneTokenCost = Reasonable(key, nameof(wheelOfFortuneTokenCost), wheelOfFortuneTokenCost);
        wheelOfFortuneGemCost = Reasonable(key, nameof(wheelOfFortuneGemCost), wheelOfFortuneGemCost);
        chestMenuAddChanceCost = Reasonable(key, nameof(chestMenuAddChanceCost), chestMenuAddChanceCost);
        luckymerchantTokenCost = ReasonablePrices(key, nameof(luckymerchantTokenCost), luckymerchantTokenCost);
    }

    /// <summary>The price of each slot in <paramref name="prices"/>, or none where it is no whole number.</summary>
    public static IEnumerable<int> SlotPrices(string prices) =>
        prices
            .Split(',')
            .Select(text =>
                int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int price) ? price : -1
            );

    // A slot's price that is no whole number, or one beyond reason, is named with its slot and keeps the designed one.
    private static string ReasonablePrices(string key, string field, string? prices)
    {
        if (prices is null)
            return new EconomyConfig().luckymerchantTokenCost;
        var texts = prices.Split(',');
        for (int slot = 0; slot < texts.Length; slot++)
        {
            if (!long.TryParse(texts[slot], NumberStyles.Integer, CultureInfo.InvariantCulture, out long price))
            {
                Log.Warning(
                    $"The remote value \"{key}.{field}\" holds \"{Log.Cut(texts[slot])}\" for slot {slot + 1}, which is no whole number; the designed price holds."
                );
                texts[slot] = "-1";
            }
            else if (IsBeyondReason(key, $"{field}[{slot}]", price))
                texts[slot] = "-1";
        }
        return string.Join(",", texts);
    }

    private static int Reasonable(string key, string field, int price) =>
        IsBeyondReason(key, field, price) ? -1 : price;
}
