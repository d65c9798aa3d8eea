using Vantor.IdleGame;
using static Vantor.ItemCluster;

namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>The balance that the kit's upgrade and market menus price against and charge.</summary>
[Serializable]
public class MenuPaymentModule
{
    public PaymentType type;
    public ItemSet.ItemPath currency;
    public IPaymentModule? module;

    public int GetCurrent(AGameContext context) =>
        type switch
        {
            _ when SetUpFault is { } fault => throw new InvalidOperationException($"The menu payment {fault}."),
            PaymentType.Currency => context.BaseGameProgressValue.GetQuantityItemSet(currency.set)[currency.id],
            PaymentType.Custom => Module.GetCurrent(context),
            _ => (int)context.GameProgressValue.TotalScore,
        };

    public void Change(BaseLevelPlayer player, WalletComponent? wallet, string source, int amount) =>
        Change(player.Context, wallet, source, amount);

    /// <summary>
    /// Charges or credits the balance. A currency goes through the level's wallet when there is one; a menu opened
    /// outside a level has none and changes the saved quantity that <see cref="GetCurrent"/> reads.
    /// </summary>
    public void Change(AGameContext context, WalletComponent? wallet, string source, int amount)
    {
        if (SetUpFault is { } fault)
            throw new InvalidOperationException($"The menu payment {fault}.");
        switch (type)
        {
            case PaymentType.Currency when wallet is not null:
                wallet.Change(new ItemContent(currency.id, amount), source);
                break;
            case PaymentType.Currency:
                context.BaseGameProgressValue.GetQuantityItemSet(currency.set)[currency.id] += amount;
                context.RequestSave();
                break;
            case PaymentType.Custom:
                Module.Change(context, source, amount);
                break;
            default:
                context.GameProgressValue.ChangeTotalScore(context, amount, source);
                context.RequestSave();
                break;
        }
    }

    [Transient]
    private string? _lastRefusal;

    /// <summary>
    /// True, naming it once, when a level's main wallet cannot pay a price that the saved quantity is compared with.
    /// The goods are saved, so their price must be taken where it is saved: the wallet pays only when it is the one
    /// that keeps that quantity, a persistent wallet of the price's currency under the catalogue's own key (no
    /// <c>saveSuffix</c>), whose counts are that quantity. Any other wallet would let the player keep both the goods
    /// and the price after a restart, pay in another currency, or be refused while it shows enough.
    /// </summary>
    internal bool RefusesWallet(AGameContext context, WalletComponent? wallet, int price, string seller)
    {
        if (type != PaymentType.Currency || wallet is null || price <= 0)
            return false;
        var set = currency.set;
        string? fault =
            !wallet.IsAlive() ? "was destroyed, as its object was, so it pays nothing"
            : wallet.ItemSet != set
                ? $"counts {wallet.ItemSet?.Name ?? "nothing"}, not {set.Name}, which the price is in"
            : !wallet.persistent ? $"keeps its {set.Name} for the run only, while what they buy is saved"
            : wallet.SavedUnder(context) is not { } key
                ? $"keeps no {set.Name} in this game's save: it has not started, or counts for another context"
            : key != set.Name
                ? $"keeps its {set.Name} in the save under '{key}', not under '{set.Name}', where the price is compared"
            : wallet.GetAmount(currency.id) is var held
            && held < price
            && GetCurrent(context) is var saved
            && saved >= price
                ? $"holds {held} of {set.Name}, short of the price of {price}, which the saved {saved} it is "
                    + "compared with would pay"
            : null;
        if (fault is null)
            return false;
        var line =
            $"{seller}: the level's main wallet '{wallet.SceneObject.Path}' {fault}; nothing is sold or paid. "
            + (wallet.IsAlive() ? "Make the" : "Set again, to one that lasts the level, a")
            + $" main wallet persistent, of {set.Name} and with no saveSuffix, or set none, so that the saved "
            + $"{set.Name} pay.";
        if (line != _lastRefusal)
            Log.Error(line);
        _lastRefusal = line;
        return true;
    }

    // What leaves the payment with nothing to count or pay with, or none.
    private string? SetUpFault =>
        type switch
        {
            PaymentType.Currency when currency.set is null => "is of a Currency with no set (currency.set is unset)",
            PaymentType.Currency when !currency.set.stackable =>
                $"is of a Currency of {currency.set.Name}, a set of one of each, which counts no money; a currency's "
                    + "set is stackable",
            PaymentType.Currency when !currency.set.items.TryGetElement(currency.id, out _) =>
                $"is of item {currency.id} of {currency.set.Name}, which has no such item (currency.id)",
            PaymentType.Custom when module is null => "is Custom with no module to pay through (module is unset)",
            _ => null,
        };

    /// <summary>
    /// True, naming it once, when the payment has nothing to count or pay with: whatever <paramref name="seller"/>
    /// offers is then neither sold nor paid for.
    /// </summary>
    internal bool RefusesSetUp(string seller)
    {
        if (SetUpFault is not { } fault)
            return false;
        var line = $"{seller}: its paymentModule {fault}; nothing is sold or paid until it is set right.";
        if (line != _lastRefusal)
            Log.Error(line);
        _lastRefusal = line;
        return true;
    }

    private IPaymentModule Module => module!;
}
