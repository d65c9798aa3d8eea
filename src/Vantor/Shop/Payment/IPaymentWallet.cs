namespace Vantor.VuvorIdovudEveze.Payment;

/// <summary>A store of counted items outside the save's quantities, from which prices can be paid.</summary>
public interface IPaymentWallet
{
    event Action? Changed;

    ItemSet ItemSet { get; }

    int GetAmount(int itemId);

    /// <summary>Takes the whole amount, or nothing.</summary>
    bool TryRemove(int itemId, int amount);
}
