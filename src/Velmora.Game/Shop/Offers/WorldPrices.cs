namespace Vantor.Velmora;

/// <summary>Keeps the gold that offers give in step with what the player's world charges.</summary>
internal static class WorldPrices
{
    public static ShopContent ScaledToWorld(this ShopContent content, BaseGameContext context) =>
        content with
        {
            count = MathX.RoundToInt(PlayerModel.Get(context).World.buildingCostMultiplier * content.count),
        };
}
