namespace Vantor.VuvorIdovudEveze.Payment;

/// <summary>Is told how each advertisement of a <see cref="RewardedPaymentModule"/> ended.</summary>
public abstract class ARewardedResultProcessor : DataAsset
{
    public abstract void Process(AGameContext gameContext, RewardedResult result);
}
