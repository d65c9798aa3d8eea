namespace Vantor.VuvorIdovudEveze.Payment;

/// <summary>A way of paying that draws on nothing the player holds, so it is always affordable and never changes.</summary>
public abstract class ExternalPaymentModule : APaymentModule
{
    public override bool HasEnoughCurrency(AGameContext context, int amount) => true;

    public override void SubscribeResourceChangeEvent(AGameContext context, Action action) { }

    public override void UnSubscribeResourceChangeEvent(AGameContext context, Action action) { }
}
