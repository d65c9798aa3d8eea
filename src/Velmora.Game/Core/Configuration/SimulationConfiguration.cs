namespace Vantor.Velmora;

/// <summary>The choices that a simulated player makes in one world. Features declare their own tables beside their code.</summary>
public sealed partial class SimulationConfiguration : DataAsset
{
    public GemOptionOfferConfiguration gemOptionOfferConfiguration = new();

    /// <summary>What a simulated player may buy from the shop, and the module that grants it.</summary>
    public BaseOffer[] shopOffers = [];
    public BasePurchaseModule? purchaseModule;

    public static SimulationConfiguration GetConfigurationFromContext(BaseGameContext context) =>
        PlayerModel.Get(context).World.simulationConfiguration;
}
