namespace Vantor.Velmora;

/// <summary>Holds an offer back until the player has rolled so often.</summary>
public sealed class DiceRollOfferLimitation : IOfferExtension
{
    public int diceRoll;

    public bool IsOfferAvailable(AGameContext context, BaseOffer offer, string identifier) =>
        PlayerModel.Get(context).DiceRoll >= diceRoll;
}
