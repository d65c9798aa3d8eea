namespace Vantor.Velmora;

/// <summary>Waits until the player holds enough of a currency.</summary>
public sealed class WaitUntilCurrencyHasEnoughStep : CurrencyWaitStep
{
    public int amount = 20;

    protected override bool IsAwaited(int quantity) => quantity >= amount;
}
