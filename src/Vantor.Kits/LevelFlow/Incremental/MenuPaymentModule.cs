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

    private IPaymentModule Module =>
        module ?? throw new InvalidOperationException("A custom menu payment needs a payment module.");
}
