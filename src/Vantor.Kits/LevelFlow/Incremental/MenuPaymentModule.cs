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
    /// True, naming it once, when a level's main wallet cannot pay a price that the saved quantity is compared with:
    /// it counts another currency, or it and the saved quantity disagree on whether the price can be paid. Without
    /// this the goods would go unpaid, be paid in another currency, or be refused while the wallet shown holds enough.
    /// </summary>
    internal bool RefusesWallet(AGameContext context, WalletComponent? wallet, int price, string seller)
    {
        if (type != PaymentType.Currency || wallet is null || price <= 0)
            return false;
        var (set, saved) = (currency.set, GetCurrent(context));
        var inWallet = wallet.ItemSet == set ? wallet.GetAmount(currency.id) : 0;
        string? fault =
            wallet.ItemSet != set ? $"counts {wallet.ItemSet?.Name ?? "nothing"}, not {set.Name}, which the price is in"
            : inWallet < price && saved >= price
                ? $"holds {inWallet} of {set.Name}, short of the price of {price}, which the saved {saved} it is "
                    + "compared with would pay"
            : inWallet >= price && saved < price
                ? $"holds {inWallet} of {set.Name}, enough for the price of {price}, but the price is compared with "
                    + $"the saved {saved}, which are short"
            : null;
        if (fault is null)
            return false;
        var line =
            $"{seller}: the level's main wallet {wallet.SceneObject.Path} {fault}; nothing is sold or paid. A main "
            + "wallet that is persistent, of the price's currency and with no saveSuffix counts the saved ones.";
        if (line != _lastRefusal)
            Log.Error(line);
        _lastRefusal = line;
        return true;
    }

    private IPaymentModule Module =>
        module ?? throw new InvalidOperationException("A custom menu payment needs a payment module.");
}
