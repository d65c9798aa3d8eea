namespace Vantor.Velmora;

/// <summary>Holds an offer back until the player has reached a world.</summary>
public sealed class WorldOfferLimitation : IOfferExtension
{
    public int minimumWorldIndex;

    public bool IsOfferAvailable(AGameContext context, BaseOffer offer, string identifier) =>
        PlayerModel.Get(context).WorldIndex >= minimumWorldIndex;
}
