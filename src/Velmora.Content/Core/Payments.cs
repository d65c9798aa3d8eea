/*
 * Gives out one payment module per currency and run. With builds a module the first time its
 * currency is asked for and keeps it in a dictionary; the properties here go through With too, so
 * they share their modules with direct callers.
 */
namespace Vantor.Velmora.Content;

/// <summary>The ways of paying with the game's currencies.</summary>
public static partial class Payments
{
    private static readonly PerRun<Dictionary<ItemSet.ItemPath, ItemPathPaymentModule>> Modules = new(() => []);

    public static ItemPathPaymentModule Gold => With(Items.Gold);
    public static ItemPathPaymentModule Gems => With(Items.Gems);
    public static ItemPathPaymentModule Keys => With(Items.Keys);
    public static ItemPathPaymentModule Tokens => With(Items.Tokens);

    /// <summary>The run's one module for a currency.</summary>
    public static ItemPathPaymentModule With(ItemSet.ItemPath currency)
    {
        if (!Modules.Value.TryGetValue(currency, out var module))
            module = Modules.Value[currency] = new ItemPathPaymentModule { Name = currency.Item.name, path = currency };
        return module;
    }
}
