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

    /// <summary>The price that holds: the override when there is one.</summary>
    public static int Price(int remote, int designed) => remote >= 0 ? remote : designed;
}
