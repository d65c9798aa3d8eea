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
            wallet.ItemSet != set ? $"counts {wallet.ItemSet?.Name ?? "nothing"}, not {set.Name}, which the price is in"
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
            $"{seller}: the level's main wallet '{wallet.SceneObject.Path}' {fault}; nothing is sold or paid. Make the "
            + $"main wallet persistent, of {set.Name} and with no saveSuffix, or set none, so that the saved {set.Name} "
            + "pay.";
        if (line != _lastRefusal)
            Log.Error(line);
        _lastRefusal = line;
        return true;
    }

    private IPaymentModule Module =>
        module ?? throw new InvalidOperationException("A custom menu payment needs a payment module.");
}
