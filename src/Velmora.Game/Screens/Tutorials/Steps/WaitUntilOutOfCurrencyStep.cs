namespace Vantor.Velmora;

/// <summary>Waits until the player has spent a currency down to a limit.</summary>
public sealed class WaitUntilOutOfCurrencyStep : CurrencyWaitStep
{
    public int limitAmount;

    protected override bool IsAwaited(int quantity) => quantity <= limitAmount;
}
